using System.Globalization;
using CorvidEngine.UI;

/// <summary>The page that makes clones: a vocation, how many a click makes, and their lifetime in seconds.</summary>
public sealed class CreateActorCanvas : AbstractActorCanvas
{
    public PanelChoice typeDropdown = new("职业 0", "职业 1", "职业 2");
    public PanelField countInput = new();
    public PanelField timeCount = new();
    public PanelButton createBtn = new("创建克隆");

    public override string Title => "克隆";

    public override void Init(ActorCloneUIManager panel)
    {
        base.Init(panel);
        createBtn.Clicked += OnCreate;
        countInput.Text = "4";
        timeCount.Text = "-1";
    }

    public override void Draw()
    {
        typeDropdown.Draw();
        using (Overlay.Row())
        {
            Overlay.Box("数量");
            countInput.Draw();
            Overlay.Box("时长(秒)");
            timeCount.Draw();
            Overlay.FlexibleSpace();
        }
        createBtn.Draw();
    }

    /// <summary>
    /// A count that is no whole number makes nothing; a lifetime that is no number counts as none. Before the player
    /// has entered a map there is nobody to clone.
    /// </summary>
    private void OnCreate()
    {
        if (!GameState.PlayerAvatarControl.PlayerAvatar.IsAlive())
            return;
        if (!int.TryParse(countInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
            return;
        if (!float.TryParse(timeCount.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float life))
            life = 0f;

        for (int index = 0; index < count; index++)
            Clones.OrNull()?.ClonePlayer(typeDropdown.Value, life);
    }
}
