/// <summary>The page that hides the name plates, floating texts and notices, or every window.</summary>
public sealed class UIShieldCanvas : AbstractActorCanvas
{
    public PanelText shieldText = new();
    public PanelButton hideBtn = new("屏蔽头顶界面");
    public PanelButton showBtn = new("显示头顶界面");
    public PanelButton hideAllBtn = new("屏蔽全部界面");
    public PanelButton showAllBtn = new("显示全部界面");

    public override string Title => "界面";

    public override void Init(ActorCloneUIManager panel)
    {
        // Each call adds fresh handlers to the buttons, so a second Init on the same page would
        // make one click switch twice.
        base.Init(panel);
        hideBtn.Clicked += () => Tell(UIShieldManager.SetVisibleState(false), "UI已被屏蔽", Color.Red);
        showBtn.Clicked += () => Tell(UIShieldManager.SetVisibleState(true), "UI正常显示", Color.White);
        hideAllBtn.Clicked += () => Tell(UIShieldManager.SetAllVisibleState(false), " 全部UI已被屏蔽", Color.Red);
        showAllBtn.Clicked += () => Tell(UIShieldManager.SetAllVisibleState(true), "UI正常显示", Color.White);
    }

    public override void Draw()
    {
        shieldText.Draw();
        RenderCanvas.DrawPair(hideBtn, showBtn);
        RenderCanvas.DrawPair(hideAllBtn, showAllBtn);
    }

    /// <summary>
    /// The manager's call runs first, as the argument, and only a true result changes the line;
    /// after false the earlier text and colour stay. Both button pairs write this one line, so it
    /// tells of the last switch that succeeded.
    /// </summary>
    private void Tell(bool succeeded, string text, Color color)
    {
        if (succeeded)
            (shieldText.Content, shieldText.Color) = (text, color);
    }
}
