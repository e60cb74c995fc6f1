/*
 * Switches between the GameMode components on the manager's own object, with at most one current
 * at a time. ChangeMode finds the next mode by name, has LeaveCurrentMode disable and leave the
 * old one, then enters and enables the new one before telling listeners and sending the global
 * message. The two Wait methods run a callback from a polling routine once their condition holds.
 */
using System.Collections;
using CorvidCommon;
using GameCore;

namespace GameState;

public sealed partial class GameModeManager
{
    private const float DataPollSeconds = 0.1f;

    private readonly List<IOnGameModeChangedListener> OnGameModeChangedListeners = [];

    public delegate void WaitPlayerInitDelegate();

    public GameMode? CurrentMode { get; private set; }

    /// <summary>The name of the mode that was entered last, also after it has been left.</summary>
    public string CurrentModeName { get; private set; } = "";

    private IEnumerable<GameMode> Modes => GameObject.GetComponents<GameMode>();

    public void AddOnGameModeChangedListener(IOnGameModeChangedListener listener) =>
        OnGameModeChangedListeners.Add(listener);

    public void RemoveOnGameModeChangedListener(IOnGameModeChangedListener listener) =>
        OnGameModeChangedListeners.Remove(listener);

    /// <summary>A name that no mode has leaves the current mode without entering another.</summary>
    public void ChangeMode(string newModeName)
    {
        // Kept in a local because LeaveCurrentMode clears CurrentMode, while EnterMode and the
        // listeners still need the old mode.
        GameMode? previous = CurrentMode;
        GameMode? next = Modes.FirstOrDefault(mode => mode.gameModeName == newModeName);
        // Also true when no mode is current and the name is unknown, so nothing is sent.
        if (ReferenceEquals(next, previous))
            return;

        LeaveCurrentMode(next);
        if (next is null)
            return;

        // Set before EnterMode, so code that runs during entry already sees the new mode.
        CurrentMode = next;
        CurrentModeName = next.gameModeName;
        next.EnterMode(previous);
        next.Enabled = true;
        // Loops over a copy, so a listener may remove itself while being told.
        foreach (IOnGameModeChangedListener listener in OnGameModeChangedListeners.ToArray())
            Guard.Invoke(listener, (previous, next), static (listener, x) =>
                listener.OnGameModeChanged(x.previous, x.next)
            );
        MsgDispatcher.SendMessage(GlobalEventType.GSTATE_ENTER_MODE, previous is null ? null : [previous.name]);
    }

    public void WaitUntilRecvPlayerAvatarInit(WaitPlayerInitDelegate cb) =>
        StartRoutine(CallWhen(static () => PlayerAvatarModel.Instance().Attributes is not null, cb));

    /// <summary>
    /// No current mode counts as not ready, so the wait goes on until one is entered and has its
    /// data.
    /// </summary>
    public void WaitUntilDataReady(WaitPlayerInitDelegate cb) =>
        StartRoutine(CallWhen(() => CurrentMode.IsAlive() && CurrentMode.IsDataReady(), cb));

    /// <summary>
    /// Tests before the first wait, then every 0.1 seconds; there is no time limit.
    /// </summary>
    private static IEnumerator CallWhen(Func<bool> isReady, WaitPlayerInitDelegate callback)
    {
        while (!isReady())
            yield return Yielders.GetWaitForSeconds(DataPollSeconds);
        callback();
    }

    private void LeaveCurrentMode(GameMode? NewMode)
    {
        // With no mode to follow, the display is paused as for a load.
        if (NewMode is null)
            BeforeStartLoading();
        // Sent while the old mode is still current, and also when there was none to leave.
        MsgDispatcher.SendMessage(GlobalEventType.GSTATE_LEAVE_MODE, NewMode is null ? null : [NewMode.name]);
        if (CurrentMode is null)
            return;

        CurrentMode.Enabled = false;
        CurrentMode.LeaveMode(NewMode);
        CurrentMode = null;
    }
}
