using Framework;
using GameState;
using SceneMap;

namespace AreaTriggers;

/// <summary>Numbers the area triggers of a map, and checks the live ones against the main player in each frame.</summary>
public sealed class AreaTriggerManager : Behaviour
{
    private static readonly Color ViewColor = new(1f, 0.5f, 0.5f, 0.5f);

    /// <summary>For developers: draws the bounds of the triggers.</summary>
    public bool _showTriggers;

    // By index; retired triggers stay, since scripts may still start their trees.
    private readonly List<AreaTrigger> _triggers = [];
    private readonly List<GameObject> _addtionTriggerNode = [];
    private CheckEventState? _onAreaCheck;

    public delegate TriggerState CheckEventState(Vector3 mainPos);

    public static void SendMessageToLua(TriggerState type, int eventID, int index) =>
        PlayerInput.OnAreaEvent((int)type, eventID, index);

    /// <summary>Numbers the triggers under this object, from 0 and in the order of the hierarchy.</summary>
    public void Init()
    {
        Forget();
        Register(GameObject);
    }

    /// <summary>Adopts a tree of triggers, which are numbered on from the last.</summary>
    public void AddTrigger(GameObject triggerRoot)
    {
        _addtionTriggerNode.Add(triggerRoot);
        triggerRoot.Transform.SetParent(Transform, keepWorldPose: false);
        Register(triggerRoot);
    }

    public void ClearTrigger()
    {
        Forget();
        _addtionTriggerNode.ForEach(DestroyImmediate);
        _addtionTriggerNode.Clear();
    }

    public void AreaCheck()
    {
        if (
            _onAreaCheck is not null
            && PlayerAvatarControl.PlayerAvatar.OrNull() is { } player
            && MapManager.Instance.IsSceneAllReady
        )
            _onAreaCheck(player.Transform.Position);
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

    public void RemoveCheckEventState(CheckEventState callback) => _onAreaCheck -= callback;

    protected override void OnFrame()
    {
        AreaCheck();
        if (!_showTriggers)
            return;

        foreach (AreaTrigger trigger in _triggers)
        {
            if (trigger.IsAlive())
                DebugBoxes.Draw(trigger.Transform.Position, Vector3.One * (2f * trigger._triggerSize), ViewColor);
        }
    }

    private AreaTrigger? Find(int index) => _triggers.ElementAtOrDefault(index);

    private void Forget()
    {
        _onAreaCheck = null;
        _triggers.Clear();
    }

    private void Register(GameObject root)
    {
        foreach (AreaTrigger trigger in root.GetComponentsInChildren<AreaTrigger>())
        {
            trigger._areaMgr = this;
            trigger.ResetTrigger(_triggers.Count);
            _triggers.Add(trigger);
            _onAreaCheck += trigger.CheckEventState;
        }
    }
}
