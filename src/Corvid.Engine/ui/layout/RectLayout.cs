/*
 * Queues rectangles whose layout has changed and rebuilds them from the outermost group down.
 * MarkDirty climbs to that group and adds it to Pending, which RebuildPending works through;
 * RebuildNow skips the queue. Rebuild finishes the widths of the branch before its heights, since
 * a height may depend on a width. Drivers get their sizes from Measure, which settles the claims
 * of the components on one object.
 */
namespace CorvidEngine.UI;

/// <summary>Runs layouts and size fitters: widths from the top down, then heights. Marked ones run before drawing.</summary>
public static class RectLayout
{
    private static readonly List<RectTransform> Pending = [];
    private static RectTransform? s_running;

    static RectLayout() => Engine.Stopped += Pending.Clear;

    /// <summary>Has the layouts that a rectangle takes part in run before the next drawing.</summary>
    public static void MarkDirty(RectTransform rect)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;

        // A group's size and placing can depend on its children, so the mark climbs while the
        // direct parent has an enabled group.
        while (rect.Parent is RectTransform parent && HasEnabled<LayoutGroup>(parent))
            rect = parent;
        // The rectangle being rebuilt is not queued again, or the changes its own layout makes
        // would mark it each time.
        if (rect != s_running && HasEnabled<LayoutDriver>(rect) && !Pending.Contains(rect))
            Pending.Add(rect);
    }

    /// <summary>Lays out a whole branch at once, so that its sizes can be read.</summary>
    public static void RebuildNow(RectTransform rect) => Rebuild(rect, wholeBranch: true);

    /// <summary>What the components of a rectangle ask for between them. No value is negative.</summary>
    public static LayoutSize Measure(RectTransform rect, int axis)
    {
        Claim min = default,
            preferred = default,
            flexible = default;
        foreach (Component component in rect.GameObject.Components)
        {
            if (component is ILayoutSource source and not Behaviour { Enabled: false })
            {
                LayoutSize size = source.Measure(axis);
                min.Raise(size.Min, source.LayoutPriority);
                preferred.Raise(size.Preferred, source.LayoutPriority);
                flexible.Raise(size.Flexible, source.LayoutPriority);
            }
        }
        // Preferred never falls below the minimum: a minimum of 80 with a preferred 50 gives 80.
        return new LayoutSize(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    internal static void RebuildPending()
    {
        // The count is taken first, so that rectangles marked during this pass wait for the next
        // one instead of prolonging it.
        int count = Pending.Count;
        for (int done = 0; done < count; done++)
        {
            RectTransform rect = Pending[0];
            // Taken out before it runs, so that a listener to RaiseDriven can mark it again
            // without being stopped by the check for duplicates.
            Pending.RemoveAt(0);
            if (rect.IsAlive())
                Rebuild(rect, wholeBranch: false);
        }
    }

    private static bool HasEnabled<T>(RectTransform rect)
        where T : Behaviour
    {
        foreach (Component component in rect.GameObject.Components)
        {
            if (component is T { Enabled: true, IsDying: false })
                return true;
        }
        return false;
    }

    private static void Rebuild(RectTransform rect, bool wholeBranch)
    {
        (RectTransform? outer, s_running) = (s_running, rect);
        Arrange(rect, 0, wholeBranch);
        Arrange(rect, 1, wholeBranch);
        // Restores the previous value rather than null, because a rebuild can start inside another
        // through RebuildNow.
        s_running = outer;
        rect.RaiseDriven();
    }

    private static void Arrange(RectTransform rect, int axis, bool wholeBranch)
    {
        // Fitters go first, so that a group on the same object places its children in the size
        // just set.
        RunDrivers(rect, axis, groups: false);
        // Without a group here the children are not placed by this rectangle, so a queued rebuild
        // stops. A whole branch goes on, to reach layouts further down.
        if (!RunDrivers(rect, axis, groups: true) && !wholeBranch)
            return;

        for (int index = 0; index < rect.ChildCount; index++)
        {
            if (rect.GetChild(index) is RectTransform { GameObject.ActiveSelf: true } child)
                Arrange(child, axis, wholeBranch);
        }
    }

    private static bool RunDrivers(RectTransform rect, int axis, bool groups)
    {
        bool any = false;
        foreach (Component component in rect.GameObject.Components)
        {
            // The type test binds before the comparison, so this picks groups when the flag is
            // true and other drivers when it is false.
            if (component is LayoutDriver { Enabled: true } driver && driver is LayoutGroup == groups)
            {
                Guard.Run(static (driver, axis) => driver.Arrange(axis), driver, axis);
                any = true;
            }
        }
        return any;
    }

    private struct Claim
    {
        private int? _priority;

        public float Value { get; private set; }

        public void Raise(float value, int priority)
        {
            // A comparison with a null priority is false, so the first value that is not negative
            // is accepted whatever its priority.
            if (value < 0f || priority < _priority)
                return;

            // A higher priority replaces the value and an equal one keeps the larger: 200 at
            // priority 0, then 50 at priority 1, leaves 50. With no claim it stays 0.
            Value = priority == _priority ? MathF.Max(Value, value) : value;
            _priority = priority;
        }
    }
}
