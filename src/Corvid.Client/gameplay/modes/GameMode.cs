/*
 * Gives modes their default behaviour: entering and leaving are passed to the listeners in the
 * order they were added, and the other hooks do nothing until overridden.
 */
using Common;
using CorvidCommon;

namespace GameState;

/// <summary>A way of playing. It lives beside the <see cref="GameModeManager"/>, which alone enters and leaves it.</summary>
public class GameMode : Scheduler, IGameMode
{
    public string GameModeName = "";

    private readonly List<IGameModeListener> mGameModeListeners = [];

    public virtual string name => GameObject.Name;

    public string gameModeName => GameModeName;

    public void AddGameModeListener(IGameModeListener listener) => mGameModeListeners.Add(listener);

    public virtual void Init() { }

    public virtual void Fini() { }

    /// <summary>
    /// An override must call this for the listeners to hear. None may add a listener meanwhile,
    /// since ForEach throws when its list changes.
    /// </summary>
    public virtual void EnterMode(IGameMode? OldMode) =>
        mGameModeListeners.ForEach(listener => listener.EnterMode(OldMode));

    public virtual void LeaveMode(IGameMode? NewMode) =>
        mGameModeListeners.ForEach(listener => listener.LeaveMode(NewMode));

    public virtual void OnLevelLoadStart() { }

    public virtual void OnLevelLoadFinish() { }

    /// <summary>
    /// True with no listeners; otherwise one unready listener holds it back.
    /// </summary>
    public virtual bool IsDataReady() => mGameModeListeners.TrueForAll(listener => listener.IsDataReady());
}
