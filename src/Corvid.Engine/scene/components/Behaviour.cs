/*
 * Keeps a component's running state in step with its switch, its object's activity and its
 * destruction. Refresh works out whether it should run and, only on a change, calls Resume or
 * Suspend. Resume queues a new behaviour in Hooks, whose drain calls RunFirstFrame; after that,
 * Resume and Suspend enter it in the per-frame lists and take it out directly.
 */
namespace CorvidEngine;

/// <summary>A component that can be switched on and off and that takes part in the frame by overriding hooks.</summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;
    private bool _hadFirstFrame;
    /// <summary>
    /// True while an entry waits in the first-frame queue, so that switching off and on before the
    /// drain adds no second one.
    /// </summary>
    private bool _awaitsFirstFrame;

    internal HookSlots Slots;

    protected Behaviour() => Class = ComponentClass.Of(GetType());

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (IsCreated)
                Refresh();
        }
    }

    /// <summary>True between the enabled hook and the disabled hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal ComponentClass Class { get; }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, while enabled, before the first per-frame hook.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after routines, tweens and animation.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>The place to draw immediate-mode panels.</summary>
    protected virtual void OnOverlay() { }

    protected virtual void OnDisable() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppLowMemory() { }

    /// <summary>Runs on every live component before any is destroyed.</summary>
    protected virtual void OnAppQuit() { }

    internal override void Refresh()
    {
        base.Refresh();
        bool shouldRun = IsCreated && _enabled && !IsDying && GameObject.ActiveInHierarchy;
        if (shouldRun != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = shouldRun;
            if (shouldRun)
                Resume();
            else
                Suspend();
        }

        // Switching off Enabled alone does not stop routines; an inactive object does.
        if (!GameObject.ActiveInHierarchy)
            StopAllRoutines();
    }

    internal override void EndDestruction()
    {
        // Marks it destroyed first, so that StartRoutine refuses a routine which the clean-up of a
        // stopped one asks for.
        base.EndDestruction();
        StopAllRoutines();
    }

    internal void RunFirstFrame()
    {
        _awaitsFirstFrame = false;
        // It was disabled while queued; with the flag cleared, the next Resume can queue it again.
        if (!IsActiveAndEnabled)
            return;

        // Set, and the lists joined, before the hook runs, so that a hook which disables the
        // behaviour lets Suspend remove it again.
        _hadFirstFrame = true;
        Hooks.Add(this);
        Guard.Run(static self => self.OnFirstFrame(), this);
    }

    internal void RaiseFixedStep() => OnFixedStep();

    internal void RaiseFrame() => OnFrame();

    internal void RaiseLateFrame() => OnLateFrame();

    internal void RaiseOverlay() => OnOverlay();

    internal void RaisePause(bool paused) => OnAppPause(paused);

    internal void RaiseFocus(bool focused) => OnAppFocus(focused);

    internal void RaiseLowMemory() => OnAppLowMemory();

    internal void RaiseQuit() => OnAppQuit();

    private void Resume()
    {
        if (_hadFirstFrame)
        {
            Hooks.Add(this);
        }
        else if (!_awaitsFirstFrame)
        {
            _awaitsFirstFrame = true;
            Hooks.QueueFirstFrame(this);
        }
        Guard.Run(static self => self.OnEnable(), this);
    }

    private void Suspend()
    {
        // Before its first frame it is in no list, and its slots, still 0, would blank another
        // behaviour's entry.
        if (_hadFirstFrame)
            Hooks.Remove(this);
        Guard.Run(static self => self.OnDisable(), this);
    }
}
