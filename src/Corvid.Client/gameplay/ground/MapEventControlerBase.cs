using AStarPathFinder;
using SceneMap;

namespace Framework;

/// <summary>Changes what the player sees or hears by one type of the ground's events. It hears of each new map through the registry.</summary>
public class MapEventControlerBase : GroundPoller
{
    /// <summary>The event of the last poll.</summary>
    public int oldEventID;

    public virtual bool IsEffectVaild(int eventID) => false;

    public virtual void ResetEffectConfig() { }

    protected override void OnDestroyed()
    {
        MapEventInterface.Instance.Remove(this);
        mOwner = null;
    }
}

/// <summary>A controller whose events are places in one of the map's lists, not ids of its rows.</summary>
public abstract class MapEventControlerBase<TRow>(int eventType) : MapEventControlerBase
    where TRow : GroundEventEntry
{
    /// <summary>The map's own list, which is never changed from here.</summary>
    protected abstract List<TRow>? Rows { get; set; }

    /// <summary>The event under the owner; null without a valid owner.</summary>
    protected int? GroundEvent =>
        IsPlayerVaild() ? GridMap.Instance().GetAstarGridEventByType(mOwner.Transform.Position, eventType) : null;

    public sealed override bool IsEffectVaild(int eventID) => RowOf(eventID) is not null;

    public override void ResetEffectConfig() => Rows = MapManager.hasInstance ? GetRows(MapManager.Instance) : null;

    protected abstract List<TRow>? GetRows(MapManager map);

    protected virtual bool IsUsable(TRow row) => true;

    // A controller without rows asks for them again until the map has some.
    protected override void Poll()
    {
        if (Rows is not [_, ..])
            ResetEffectConfig();
    }

    /// <summary>Null unless the event is valid.</summary>
    protected TRow? RowOf(int? eventID)
    {
        if (Rows is not [_, ..])
            ResetEffectConfig();
        return eventID is >= 0 and int index && index < Rows?.Count && IsUsable(Rows[index]) ? Rows[index] : null;
    }
}
