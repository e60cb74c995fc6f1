/*
 * Passes notices to two displays, SystemMsgTip and BottomMsgTip. When the display has no instance,
 * the call does nothing and the notice is not kept for later. SendPlayerNotify skips null and
 * empty texts; the other methods that take a text turn null into an empty one and still send it.
 */
using CSGUI;

namespace Framework;

// What the game tells the player.
public sealed partial class GameInterface
{
    public static void SendPlayerNotify(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            SystemMsgTip.Instacne.OrNull()?.AddPlayerNotify(text, mergeMsg: false);
    }

    public static void SendSystemNotify(string? text) =>
        SystemMsgTip.Instacne.OrNull()?.AddSystemNotify(text ?? "", mergeMsg: false);

    /// <summary>
    /// Differs from SendSystemNotify only in the merge flag.
    /// </summary>
    public static void SendSystemNotifyMergeMsg(string? text) =>
        SystemMsgTip.Instacne.OrNull()?.AddSystemNotify(text ?? "", mergeMsg: true);

    // Despite their names, these three go to the system panel.
    public static void SendPlayerNotifyBottom(string? text) => SendSystemNotify(text);

    /// <summary>
    /// Keeps the merge flag on while going to the system panel.
    /// </summary>
    public static void SendPlayerNotifyMergeMsg(string? text) => SendSystemNotifyMergeMsg(text);

    public static void SendPlayerNotifyMergeMsgBottom(string? text) => SendSystemNotifyMergeMsg(text);

    public static void SendPlayerWarning(string? text) =>
        SystemMsgTip.Instacne.OrNull()?.AddPlayerWarnNotify(text ?? "");

    public static void SendPlayerWarnNotifyXY(string? text, Vector3 position) =>
        SystemMsgTip.Instacne.OrNull()?.AddPlayerWarnNotifyXY(text ?? "", position);

    public static void SendHorseLampMessage(string? text) => SystemMsgTip.Instacne.OrNull()?.PushMsgToLamp(text ?? "");

    /// <summary>
    /// Goes to BottomMsgTip, which is why ClearAllMsg has a second display to clear.
    /// </summary>
    public static void SendAttrChangeNotify(string? text) =>
        BottomMsgTip.Instacne.OrNull()?.AddAttrChangeNotify(text ?? "");

    public static void SendSealTip(string? text) => SystemMsgTip.Instacne.OrNull()?.AddSealTip(text ?? "");

    /// <summary>Takes the seal tip off the screen, with those waiting behind it.</summary>
    public static void ClearSealTip() => SystemMsgTip.Instacne.OrNull()?.ClearSealTip();

    /// <summary>
    /// The new value comes first; swapping the two would report the change in reverse.
    /// </summary>
    public static void SendFightTip(int newValue, int oldValue) =>
        SystemMsgTip.Instacne.OrNull()?.AddFightTip(newValue, oldValue);

    // Scripts may leave out the index, for the first row of tips.
    public static void SendAdvanceTipXY(string? text, Vector3 position, int index = 0) =>
        SystemMsgTip.Instacne.OrNull()?.AddAdvanceTipXY(text ?? "", position, index);

    public static void ClearAdvanceTipXY() => SystemMsgTip.Instacne.OrNull()?.ClearAdvanceTipXY();

    public static void ClearAllMsg()
    {
        // Each display is checked by itself, so a missing one does not keep the other from being
        // cleared.
        SystemMsgTip.Instacne.OrNull()?.ClearAllMsg();
        BottomMsgTip.Instacne.OrNull()?.ClearAllMsg();
    }
}
