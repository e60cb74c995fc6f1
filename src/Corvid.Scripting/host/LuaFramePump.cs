namespace Corvid.Scripting;

/// <summary>Raises the <c>FrameEvents</c> of the base module. The host adds it to its own object when asked to.</summary>
internal sealed class LuaFramePump : Behaviour
{
    private LuaFunction? _frame;
    private LuaFunction? _lateFrame;
    private LuaFunction? _fixedStep;

    public void Attach(LuaState state)
    {
        _frame = state.GetFunction("FrameEvents.Frame.Raise");
        _lateFrame = state.GetFunction("FrameEvents.LateFrame.Raise");
        _fixedStep = state.GetFunction("FrameEvents.FixedStep.Raise");
    }

    protected override void OnFrame() => _frame?.Call(Time.Delta);

    protected override void OnLateFrame() => _lateFrame?.Call(Time.Delta);

    protected override void OnFixedStep() => _fixedStep?.Call(Time.FixedDelta);

    protected override void OnDestroyed()
    {
        _frame?.Dispose();
        _lateFrame?.Dispose();
        _fixedStep?.Dispose();
    }
}
