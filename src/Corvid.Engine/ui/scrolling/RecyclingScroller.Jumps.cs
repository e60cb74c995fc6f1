using CorvidEngine.Tweening;

namespace CorvidEngine.UI;

public partial class RecyclingScroller
{
    private Jump? _jump;
    private bool? _inertiaBeforeJump;

    /// <summary>Set by a caller that ends its jump with <see cref="JumpToDataIndexComplete"/>.</summary>
    public bool IsJumpToDataIndex { get; set; }

    /// <summary>Called when such a jump ends; its name is the one the scroller's callers know it by.</summary>
    public Action? jumpToDataIndexCompleteCallback { get; set; }

    /// <summary>Brings a cell into view. A drag ends the jump early, and completes it; a new jump takes its place.</summary>
    /// <param name="dataIndex">The cell; an index outside the list counts as the first or the last.</param>
    /// <param name="scrollerOffset">The place in the view to bring it to, from 0, the start, to 1, the end.</param>
    /// <param name="cellOffset">The point of the cell that goes there, from 0 to 1.</param>
    /// <param name="useSpacing">Whether the gaps on both sides count as part of the cell.</param>
    /// <param name="ease">Unset jumps at once.</param>
    /// <param name="seconds">Real time; 0 jumps at once.</param>
    /// <param name="completed">Called on arrival.</param>
    public void JumpToDataIndex(
        int dataIndex,
        float scrollerOffset = 0f,
        float cellOffset = 0f,
        bool useSpacing = true,
        Ease ease = Ease.Unset,
        float seconds = 0f,
        Action? completed = null
    )
    {
        if (_needsReload)
            ReloadData();

        float target = 0f;
        if (NumberOfCells > 0)
        {
            int index = Maths.Clamp(dataIndex, 0, NumberOfCells - 1);
            float gap = useSpacing ? Spacing : 0f;
            target = _starts[index] - gap + cellOffset * (SizeOf(index) + 2f * gap) - scrollerOffset * ViewSize;
        }

        ScrollView.StopMovement();
        _inertiaBeforeJump ??= ScrollView.Inertia;
        ScrollView.Inertia = false;
        _jump = new Jump(
            ScrollPosition,
            Maths.Clamp(target, 0f, ScrollSize),
            ease,
            Time.Unscaled,
            ease == Ease.Unset || !IsActiveAndEnabled ? 0f : seconds,
            completed
        );
        AdvanceJump();
    }

    /// <summary>Clears the flag and calls the stored callback.</summary>
    public void JumpToDataIndexComplete()
    {
        IsJumpToDataIndex = false;
        RestoreInertia();
        jumpToDataIndexCompleteCallback?.Invoke();
    }

    private void AdvanceJump()
    {
        if (_jump is not { } jump)
            return;

        float fraction = jump.Seconds > 0f ? Maths.Clamp01((Time.Unscaled - jump.StartTime) / jump.Seconds) : 1f;
        if (!ScrollView.IsDragging)
            ScrollPosition = jump.Ease.Evaluate(jump.From, jump.To, fraction);
        if (fraction < 1f && !ScrollView.IsDragging)
            return;

        _jump = null;
        RestoreInertia();
        Guard.Run(jump.Completed);
    }

    private void RestoreInertia()
    {
        ScrollView.Inertia = _inertiaBeforeJump ?? ScrollView.Inertia;
        _inertiaBeforeJump = null;
    }

    private sealed record Jump(float From, float To, Ease Ease, float StartTime, float Seconds, Action? Completed);
}
