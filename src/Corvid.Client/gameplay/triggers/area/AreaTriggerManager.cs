using CorvidEngine.Rendering;
using Framework;
using GameState;
using SceneMap;

namespace AreaTriggers;

/// <summary>Numbers the area triggers of a map, and checks the live ones against the main player in each frame.</summary>
public sealed class AreaTriggerManager : Behaviour
{
    private static readonly Color ViewColor = new(1f, 0.5f, 0.5f, 0.5f);

    // By index; retired triggers stay, since scripts may still start their trees. None until a trigger is numbered.
    private Dictionary<int, AreaTrigger>? _areaTriggerMaps;
    private bool _enableTriggerSys;

    /// <summary>For developers: draws the bounds of the triggers.</summary>
    public bool _showTriggers;

    private CheckEventState? _onAreaCheck;
    private readonly List<GameObject> _addtionTriggerNode = [];

    public delegate TriggerState CheckEventState(Vector3 mainPos);

    public static void SendMessageToLua(TriggerState type, int eventID, int index) =>
        PlayerInput.OnAreaEvent((int)type, eventID, index);

    /// <summary>Numbers the triggers under this object, from 0 and in the order of the hierarchy.</summary>
    public void Init()
    {
        AreaTrigger[] triggers = GetComponentsInChildren<AreaTrigger>();
        if (triggers.Length == 0)
        {
            _enableTriggerSys = false;
            return;
        }

        _areaTriggerMaps = [];
        Register(triggers, first: 0);
    }

    /// <summary>Adopts a tree of triggers, which are numbered on from the last, so scripts can address them.</summary>
    public void AddTrigger(GameObject triggerRoot)
    {
        _addtionTriggerNode.Add(triggerRoot);
        triggerRoot.Transform.SetParent(Transform, keepWorldPose: false);
        AreaTrigger[] triggers = triggerRoot.GetComponentsInChildren<AreaTrigger>();
        _areaTriggerMaps ??= [];
        if (triggers.Length > 0)
            Register(triggers, first: _areaTriggerMaps.Count);
    }

    public void ClearTrigger()
    {
        _enableTriggerSys = false;
        _onAreaCheck = null;
        _areaTriggerMaps?.Clear();
        _areaTriggerMaps = null;
        _addtionTriggerNode.ForEach(DestroyImmediate);
        _addtionTriggerNode.Clear();
    }

    public void AreaCheck()
    {
        if (
            _enableTriggerSys
            && PlayerAvatarControl.PlayerAvatar.OrNull() is { } player
            && MapManager.Instance.IsSceneAllReady
        )
            _onAreaCheck?.Invoke(player.Transform.Position);
    }

    /// <summary>The triggers in which the player stands fire their leave events.</summary>
    public void OnLeaveScene()
    {
        foreach (AreaTrigger trigger in GetComponentsInChildren<AreaTrigger>())
            trigger.OnLeaveScene();
    }

    public void EnableBehavior(int triggerIndex, int behaviorID) =>
        Find(triggerIndex).OrNull()?.EnableBehavior(behaviorID);

    public void DisableBehavior(int index) => Find(index).OrNull()?.DisableBehavior();

    public void DoEnterAction(int index) => Find(index).OrNull()?.DoEnterAction();

    public void DoExitAction(int index) => Find(index).OrNull()?.DoExitAction();

    /// <summary>Takes a retired trigger out of the pass; with none left, checking stops altogether.</summary>
    public void RemoveCheckEventState(CheckEventState callback)
    {
        _onAreaCheck -= callback;
        if (_onAreaCheck is null)
            _enableTriggerSys = false;
    }

    protected override void OnFrame()
    {
        AreaCheck();
        if (!_showTriggers || _areaTriggerMaps is null)
            return;

        foreach (AreaTrigger trigger in _areaTriggerMaps.Values)
        {
            if (trigger.IsAlive())
                DebugBoxes.Draw(
                    trigger.Transform.Position,
                    Vector3.One * (2f * trigger._triggerSize),
                    ViewColor,
                    PrimitiveType.Sphere
                );
        }
    }

    private AreaTrigger? Find(int index) => _areaTriggerMaps?.GetValueOrDefault(index);

    private void Register(AreaTrigger[] triggers, int first)
    {
        for (int i = 0; i < triggers.Length; i++)
        {
            AreaTrigger trigger = triggers[i];
            _onAreaCheck += trigger.CheckEventState;
            trigger._areaMgr = this;
            _areaTriggerMaps![first + i] = trigger;
            trigger.ResetTrigger(first + i);
        }
        _enableTriggerSys = true;
    }
}
