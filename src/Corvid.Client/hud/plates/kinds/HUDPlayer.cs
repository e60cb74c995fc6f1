using CorvidEngine.UI;
using CSGUI;

/// <summary>The plate of a player character, with a guild line, a title badge and an icon before the name.</summary>
public sealed class HUDPlayer : HUDComponent
{
    public List<HUDInfo> HUDList = [];
    public GameObject? TouXianNode;
    public CSGUIImage? TouXian;
    public CSGUIImage? TouXianNum;
    public CSGUIImage? TouXianFont;
    public GameObject? GuildNode;
    public Text? GuildNameText;
    public Text? GuildPosText;
    public CSGUIImage? prefix;

    public override void SetGuildText(string? GuildName, string? GuildPos)
    {
        GuildNode.OrNull()?.SetActive(!string.IsNullOrEmpty(GuildName));
        GuildNameText.OrNull()?.Content = GuildName ?? "";
        GuildPosText.OrNull()?.Content = GuildPos ?? "";
    }

    public override void SetTouXian(bool isShow, string? str1, string? str2, string? str3)
    {
        if (!TouXianNode.IsAlive())
            return;

        TouXianNode.SetActive(isShow);
        if (!isShow)
            return;

        TouXian.OrNull()?.SetIcon(str1);
        TouXianNum.OrNull()?.SetIcon(str2);
        TouXianFont.OrNull()?.SetIcon(str3);
    }

    public override void SetPrefix(bool isShow, string? str) => prefix.OrNull()?.SetIcon(isShow ? str : null);

    /// <summary>Shows each part of <see cref="HUDList"/> whose bits are all set.</summary>
    public override void SetHUDActive(int arg)
    {
        foreach (HUDInfo part in HUDList)
            part.go.OrNull()?.SetActive((arg & part.id) == part.id);
    }

    public override void Despawn()
    {
        base.Despawn();
        SetNameColor(Color.White);
        GuildNode.OrNull()?.SetActive(false);
    }

    /// <summary>A part of the plate, and the bits that it needs to show.</summary>
    public sealed class HUDInfo
    {
        public int id;
        public GameObject? go;
    }
}
