using CorvidEngine.UI;
using GameCore;

/// <summary>The page that makes the effect pool keep idle effects as long as in a fight, or as long as usual.</summary>
public sealed class SpawnPoolCanvas : AbstractActorCanvas
{
    private const uint esStateBattle = 32;

    public PanelText shieldText = new();
    public PanelButton hideBtn = new("长时间回收");
    public PanelButton showBtn = new("正常回收");

    public override string Title => "特效池";

    public override void Init(ActorCloneUIManager panel)
    {
        base.Init(panel);
        hideBtn.Clicked += () => Switch(esStateBattle, 0u, "当前池是长时间回收", Color.Red);
        showBtn.Clicked += () => Switch(0u, esStateBattle, "当前池是正常时间回收", Color.White);
    }

    public override void Draw()
    {
        shieldText.Draw();
        using Overlay.Group row = Overlay.Row();
        hideBtn.Draw();
        showBtn.Draw();
        Overlay.FlexibleSpace();
    }

    // The pool's checker hears of the player's state as if the player had gone into or out of a fight.
    private void Switch(uint state, uint oldState, string text, Color color)
    {
        MsgDispatcher.SendMessage(GlobalEventType.EVT_PLAYER_STATE_CHANGE, [state, oldState]);
        (shieldText.Content, shieldText.Color) = (text, color);
    }
}
