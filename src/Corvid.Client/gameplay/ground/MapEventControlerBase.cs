using AStarPathFinder;
using SceneMap;

namespace Framework;

/// <summary>Changes what the player sees or hears by one type of the ground's events.</summary>
public abstract class MapEventControlerBase : GroundPoller
{
    public abstract bool IsEffectVaild(int eventID);

    public abstract void ResetEffectConfig();

    protected override void OnDestroyed() => MapEventInterface.Instance.Remove(this);
}

/// <summary>A controller whose events are places in one of the map's lists.</summary>
public abstract class MapEventControlerBase<TRow>(int eventType) : MapEventControlerBase
    where TRow : GroundEventEntry
{
    // The map's own list, which is never changed from here.
    private List<TRow>? _rows;

    /// <summary>The event under the owner; null without a valid one.</summary>
    protected int? GroundEvent =>
        IsPlayerVaild() ? GridMap.Instance().GetAstarGridEventByType(mOwner.Transform.Position, eventType) : null;

    public sealed override bool IsEffectVaild(int eventID) => RowOf(eventID) is not null;

    public override void ResetEffectConfig() => _rows = MapManager.hasInstance ? GetRows(MapManager.Instance) : null;

    protected abstract List<TRow>? GetRows(MapManager map);

    protected virtual bool IsUsable(TRow row) => true;

    /// <summary>Null unless the event is valid.</summary>
    protected TRow? RowOf(int? eventID)
    {
        if (_rows is not [_, ..])
            ResetEffectConfig();
        return eventID is >= 0 and int index && index < _rows?.Count && IsUsable(_rows[index]) ? _rows[index] : null;
    }
}
