using CorvidCommon;

namespace GameState.Effect;

/// <summary>The list of warning-region timers. Nothing adds to it, so a timer that runs out removes nothing.</summary>
public sealed class AlarmRegionManager : Singleton<AlarmRegionManager>
{
    public readonly List<AlarmRegionController> mControllers = [];

    /// <summary>Removes the first entry that is <paramref name="controller"/>.</summary>
    public void Remove(AlarmRegionController controller) => mControllers.Remove(controller);
}
