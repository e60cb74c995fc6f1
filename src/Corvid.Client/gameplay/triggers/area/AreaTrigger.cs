using ActionSystem;
using GameLogic;
using SceneMap;

namespace AreaTriggers;

/// <summary>
/// A sphere in a map that fires when the main player enters and leaves it, a limited number of times. Its events go to
/// the scripts, or else start the trees and actions of its own object.
/// </summary>
public sealed class AreaTrigger : Behaviour, IAreaTrigger
{
    private const int EnterGroup = 0;
    private const int LeaveGroup = 1;
    private static readonly Vector3 Nowhere = new(-10000f, -10000f, -10000f);

    private TriggerState _triggerState = TriggerState.Other;
    private int _curUseCount;
    private int _index = -1;

    /// <summary>How often it can be entered.</summary>
    public int _totalUseCount = 1;
    public int _eventID = -1;

    /// <summary>Its radius.</summary>
    public float _triggerSize = 1f;
    public bool _needSendEventToLua;

    /// <summary>Shown whenever a group of trees is started.</summary>
    public DynamicObjBase? _dynamicObj;

    internal AreaTriggerManager? _areaMgr;
    private BehaviorTreeProxy[] _behaviorTreeProxy = [];
    private Transform this_transform = null!;

    /// <summary>Common actions; 0 or less for none.</summary>
    public int _enterActionId;
    public int _exitActionId;

    private ActionManager? _enterActionMgr;
    private ActionManager? _exitActionMgr;

    private bool IsUsedUp => _curUseCount >= _totalUseCount;

    /// <summary>Takes one step round outside, enter, inside and leave, so a visit of a single check has no leave.</summary>
    public TriggerState CheckEventState(Vector3 mainPos)
    {
        if (!GameObject.ActiveInHierarchy)
            return TriggerState.OutSide;

        bool isInside = Vector3.Distance(this_transform.Position, mainPos) < _triggerSize;
        return (_triggerState, isInside) switch
        {
            (TriggerState.Dead, _) => TriggerState.Dead,
            (TriggerState.OutSide, true) => IsUsedUp ? Retire() : Enter(),
            (TriggerState.Inside, false) => Leave(),
            (_, true) => _triggerState = TriggerState.Inside,
            (_, false) => _triggerState = TriggerState.OutSide,
        };
    }

    public void ResetTrigger(int index) => (_index, _triggerState, _curUseCount) = (index, TriggerState.OutSide, 0);

    /// <summary>Starts the trees of a group from their beginning.</summary>
    public void EnableBehavior(int id)
    {
        _dynamicObj.OrNull()?.SetObjActive(true);
        foreach (BehaviorTreeProxy tree in _behaviorTreeProxy)
        {
            if (tree.Group != id)
                continue;

            tree.DisableTree(pause: false);
            tree.EnableTree();
        }
    }

    public void DisableBehavior()
    {
        foreach (BehaviorTreeProxy tree in _behaviorTreeProxy)
            tree.DisableTree(pause: false);
    }

    public void DoEnterAction() => RunAction(_enterActionMgr, _enterActionId);

    public void DoExitAction() => RunAction(_exitActionMgr, _exitActionId);

    public void OnLeaveScene() => CheckEventState(Nowhere);

    protected override void OnCreated()
    {
        this_transform = Transform;
        _behaviorTreeProxy = GetComponents<BehaviorTreeProxy>();
        ActionManager[] managers = GetComponents<ActionManager>();
        _enterActionMgr = managers.Length > 0 ? managers[0] : GameObject.AddComponent<ActionManager>();
        _exitActionMgr = managers.Length > 1 ? managers[1] : GameObject.AddComponent<ActionManager>();
    }

    private static void RunAction(ActionManager? manager, int actionId)
    {
        if (actionId > 0 && manager.IsAlive() && ActionSystemConfig.Instance().SetupCommon(manager, actionId))
            manager.EnableAction();
    }

    private TriggerState Enter()
    {
        Fire(TriggerState.Enter);
        _curUseCount++;
        return TriggerState.Enter;
    }

    private TriggerState Leave()
    {
        Fire(TriggerState.Leave);
        return IsUsedUp ? Retire() : TriggerState.Leave;
    }

    private TriggerState Retire()
    {
        _areaMgr.OrNull()?.RemoveCheckEventState(CheckEventState);
        return _triggerState = TriggerState.Dead;
    }

    private void Fire(TriggerState state)
    {
        _triggerState = state;
        if (_needSendEventToLua)
        {
            AreaTriggerManager.SendMessageToLua(state, _eventID, _index);
        }
        else if (state == TriggerState.Enter)
        {
            EnableBehavior(EnterGroup);
            DoEnterAction();
        }
        else
        {
            EnableBehavior(LeaveGroup);
            DoExitAction();
        }
    }
}
