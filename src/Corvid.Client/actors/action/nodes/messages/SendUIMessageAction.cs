/*
 * Packs the node's settings into one list for the boss banner controller, while the base class
 * picks the moment from the two timing flags.
 */
namespace ActionSystem;

/// <summary>Opens or closes a boss's banner, or shows or hides the main window.</summary>
[Node(ActionType.SendUIMessage)]
public sealed class SendUIMessageAction : SendOnceAction
{
    public bool openUI = true;
    public bool operationMain;
    public string windowName = "";
    public bool OnCompleteOnly;
    public bool MustSend;
    public Vector4 paramList;
    public float second;

    public Slot<int> nParam => new(this, 0);

    protected override (bool OnCompleteOnly, bool MustSend) Timing => (OnCompleteOnly, MustSend);

    /// <summary>
    /// The list carries no names, so each value is known by its place: keep the order.
    /// </summary>
    protected override void Send() =>
        ActorSystem.BossBornUIController.Instance.OnCreateWindow([
            openUI,
            operationMain,
            windowName,
            nParam.Value,
            paramList,
            second,
        ]);
}
