using GameLogic;
using PoolSystem;

namespace ActionSystem;

/// <summary>Runs one action tree at a time for the creature on its object, one tick a frame.</summary>
public class ActionManager : Behaviour
{
    /// <summary>From the plain-object pool while the component lives.</summary>
    protected ActionRunner? mCurrentActionRunner;

    public ActionRunner? CurrentActionRunner => mCurrentActionRunner;
    public ActionStatus CurrentActionStatus => CurrentActionRunner?.CurrentTaskStatus ?? ActionStatus.Inactive;

    /// <summary>The unscaled time of the last <see cref="EnableAction"/>.</summary>
    public float EnableTime { get; private set; }

    /// <summary>A mark for whoever hands the manager out.</summary>
    public int CommandTag { get; set; }

    public static ActionDataSource? GetActionDataSource(string name) =>
        ActionGroupPool.Instance().GetActionDataSource(name);

    /// <summary>Ends the present run, empties the shared variables and chooses a tree, without starting it.</summary>
    public virtual ActionRunner SetRootAction(string name)
    {
        ActionRunner runner = TakeRunner();
        runner.Disable();
        runner.SetRootAction(name);
        return runner;
    }

    public void EnableAction()
    {
        if (CurrentActionRunner is null)
            return;

        EnableTime = Time.Unscaled;
        Enabled = true;
        CurrentActionRunner.Enable();
    }

    public void DisableAction(bool isPause = false)
    {
        Enabled = false;
        CurrentActionRunner?.Disable(isPause);
    }

    public void Pause() => CurrentActionRunner?.Pause();

    public void Resume() => CurrentActionRunner?.Resume();

    /// <summary>The value must have the variable's own type. <see cref="ActionSystemConfig"/> names the ids.</summary>
    public void SetSharedVariable(int id, object? value) => CurrentActionRunner?.SetSharedVariable(id, value);

    public void SetSharedVariable(int id, Vector3 value) => CurrentActionRunner?.SetSharedVariable(id, value);

    public void SetSharedVariable(ActionSharedVariables id, object? value) => SetSharedVariable((int)id, value);

    // The typed forms keep a cast's flags and counts from being boxed anew each time.
    public void SetSharedVariable(int id, bool value) => CurrentActionRunner?.SetSharedVariable(id, value);

    public void SetSharedVariable(int id, int value) => CurrentActionRunner?.SetSharedVariable(id, value);

    public void SetSharedVariable(int id, float value) => CurrentActionRunner?.SetSharedVariable(id, value);

    public void SetSharedVariable(ActionSharedVariables id, bool value) => SetSharedVariable((int)id, value);

    public void SetSharedVariable(ActionSharedVariables id, int value) => SetSharedVariable((int)id, value);

    public void SetSharedVariable(ActionSharedVariables id, float value) => SetSharedVariable((int)id, value);

    // On an inactive object a tree may have been started before this hook runs.
    protected override void OnCreated() => Enabled = TakeRunner().CurrentTaskStatus == ActionStatus.Running;

    protected override void OnFrame() => CurrentActionRunner?.OnUpdate();

    // A tree cut short by its object's end tells its nodes that the run is over, so that they give back what they took
    // (the player's input, a turn speed). The pool then clears the runner for its next owner.
    protected override void OnDestroyed()
    {
        if (CurrentActionStatus == ActionStatus.Running)
            CurrentActionRunner?.OnActionRunnerComplete();

        // A tree that left the player's input off holds it no longer once its object is gone.
        if (CurrentActionRunner?.Run is { } run && Framework.PlayerInput.IsHeldOffBy(run))
            Framework.PlayerInput.Switch(run, true);
        if (CurrentActionRunner is not null && ContainerObjectPoolManager.hasInstance)
            ContainerObjectPoolManager.Instance.Free(CurrentActionRunner);
        mCurrentActionRunner = null;
    }

    /// <summary>The runner, taken from the pool when there is none, with the creature of this object.</summary>
    protected ActionRunner TakeRunner()
    {
        mCurrentActionRunner ??= ContainerObjectPoolManager.hasInstance
            ? ContainerObjectPoolManager.Instance.Alloc<ActionRunner>()
            : new ActionRunner();
        mCurrentActionRunner.SetOwner(GetComponent<Creature>());
        return mCurrentActionRunner;
    }
}
