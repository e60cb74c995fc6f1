using SceneMap;

namespace ActionSystem;

/// <summary>Switches one of the map's triggered objects off. They count from 1.</summary>
[Node(ActionType.DeactiveTriggeredObj)]
public sealed class DeactiveTriggeredObjAction : Action
{
    public int objIndex = -1;

    protected override void OnStart()
    {
        if (objIndex > 0)
            MapManager.Instance.SetTriggerObjActive(objIndex, false);
    }
}
