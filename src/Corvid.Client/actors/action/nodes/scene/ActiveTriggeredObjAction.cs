using SceneMap;

namespace ActionSystem;

/// <summary>Switches one of the map's triggered objects on. They count from 1.</summary>
[Node(ActionType.ActiveTriggeredObj)]
public sealed class ActiveTriggeredObjAction : Action
{
    public int objIndex = -1;

    protected override void OnStart()
    {
        if (objIndex > 0)
            MapManager.Instance.SetTriggerObjActive(objIndex, true);
    }
}
