/*
 * Fills in the sender half of a full chat box: name, server, level, head icon, badges and flags.
 * ShowSender is called for each line whose channel has settings, and it writes the texts first
 * because ShowBadges may replace the level and ShowFlags measures the name. The boxes are pooled,
 * so the badges and flags are switched off as well as on.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Framework;

namespace CSGUI;

// The sender's name and badges.
public sealed partial class CSGUIChatBox
{
    public List<CSGUIImage> FlagIcons = [];
    public RectTransform? FlagIconRoot;
    public float Name_VIPIcon_Gap = 4f;
    public GameObject? VIP;
    public Text? VipLevel;

    /// <summary>The diamond badge, which shows one of the three <see cref="VipIcons"/>.</summary>
    public Image? VipZhuanShi;
    public List<Sprite> VipIcons = [];

    /// <summary>The rank badge, which shows one of <see cref="PublicSprite"/>.</summary>
    public Image? ZongShiImage;
    public List<Sprite> PublicSprite = [];

    /// <summary>
    /// Takes the last matching rank in the table's own order, so the highest rank reached is found
    /// only while the table lists ranks by rising level. Null when the level is below them all.
    /// </summary>
    public ChatInterface.ZongShiImageModel? GetZongShiImg(int level) =>
        ChatInterface.ZongShiImage.Values.LastOrDefault(rank => rank.Level <= level);

    /// <summary>
    /// A negative index hides the badge and clears its sprite.
    /// </summary>
    private static void ShowBadge(Image? badge, List<Sprite> sprites, int index)
    {
        badge.OrNull()?.GameObject.SetActive(index >= 0);
        badge.OrNull()?.Sprite = sprites.ElementAtOrDefault(index);
    }

    private void ShowSender(ChatActorInfo sender, ChatSettings.Chat_requirement style)
    {
        NameText.OrNull()?.Content = sender.actorName;
        NameText.OrNull()?.Color = style.fullstyle_namecolor;
        TextOn(ActorIdText).OrNull()?.Content = sender.actorName;
        serverName.OrNull()?.Content = $"<color=yellow>s{sender.serverID}</color>";
        // The server tag is shown only for senders from another server than the local player's.
        serverName.OrNull()?.GameObject.SetActive(sender.serverID != LocalSpeaker.ServerId);
        LvText.OrNull()?.Content = $"{sender.actorlevel}";
        // Icon 0 means none was chosen, so the picture falls back to the one for the sender's job.
        HeadIcon.OrNull()?.SetIcon($"icon_role_{(sender.icon == 0 ? sender.Job : sender.icon)}");
        ShowBadges(sender);
        ShowFlags(sender.vipinfo);
    }

    private void ShowBadges(ChatActorInfo sender)
    {
        // Without a VIP object the box skips the other badges too and keeps the plain level.
        if (!VIP.IsAlive())
            return;

        VIP.SetActive(sender.VipLevel != 0);
        VipLevel.OrNull()?.Content = $"{sender.VipLevel}";
        ShowBadge(
            VipZhuanShi,
            VipIcons,
            sender.VipActive switch
            {
                >= 4 => 2,
                >= 2 => 1,
                1 => 0,
                0 => -1,
            }
        );

        ChatInterface.ZongShiImageModel? rank = GetZongShiImg(sender.actorlevel);
        ShowBadge(ZongShiImage, PublicSprite, rank?.SpriteID ?? -1);
        // With a rank badge the level is counted from the rank's SubNum: level 130 with a SubNum
        // of 100 shows 30.
        if (rank is not null)
            LvText.OrNull()?.Content = $"{sender.actorlevel - rank.SubNum}";
    }

    /// <param name="marks">Pairs of kind and level. Each level that is not 0 earns a flag.</param>
    private void ShowFlags(List<byte> marks)
    {
        int earned = 0;
        // Levels sit at the odd indexes, so marks of 1, 3, 2, 0 earn one flag.
        for (int level = 1; level < marks.Count; level += 2)
            earned += marks[level] == 0 ? 0 : 1;
        for (int index = 0; index < FlagIcons.Count; index++)
            FlagIcons[index].IconImage.OrNull()?.Enabled = index < earned;

        if (!FlagIconRoot.IsAlive() || !NameText.IsAlive() || !NameTextRectTransform.IsAlive())
            return;

        // Puts the flags just past the name's text: a 60 wide name and a gap of 4 move them 64 to
        // the right, or 64 to the left in a mirrored box.
        float offset = (Name_VIPIcon_Gap + NameText.PreferredWidth) * (LeftToRight ? 1f : -1f);
        FlagIconRoot.AnchoredPosition = FlagIconRoot.AnchoredPosition with
        {
            X = NameTextRectTransform.AnchoredPosition.X + offset,
        };
    }
}
