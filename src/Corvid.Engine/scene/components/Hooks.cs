/*
 * Runs the per-frame passes, each over the behaviours that override its hook. A new behaviour
 * waits in a queue that Run drains before its pass, and RunFirstFrame then adds it to the lists of
 * its class. One first enabled during OnFrame can thus join the next late pass.
 */
namespace CorvidEngine;

/// <summary>Runs the first-frame and per-frame hooks of all behaviours.</summary>
internal static class Hooks
{
    /// <summary>
    /// The numbers index HookSlots, so they must differ and stay below 4. The names are looked up
    /// by reflection and must match the methods of Behaviour.
    /// </summary>
    private static readonly HookList FixedSteps = new(0, "OnFixedStep");
    private static readonly HookList Frames = new(1, "OnFrame");
    private static readonly HookList LateFrames = new(2, "OnLateFrame");
    private static readonly HookList Overlays = new(3, "OnOverlay");
    /// <summary>
    /// PriorityQueue promises no order among equal priorities, so arrival breaks ties: orders 0,
    /// -5, 0 with arrivals 0, 1, 2 leave as arrivals 1, 0, 2.
    /// </summary>
    private static readonly PriorityQueue<Behaviour, (int Order, long Arrival)> FirstFrames = new();
    private static long s_arrivals;

    /// <summary>
    /// Must stay below the four lists, because static initialisers run in textual order.
    /// </summary>
    public static HookList[] All { get; } = [FixedSteps, Frames, LateFrames, Overlays];

    public static void QueueFirstFrame(Behaviour behaviour) =>
        FirstFrames.Enqueue(behaviour, (behaviour.Class.Order, s_arrivals++));

    public static void Add(Behaviour behaviour)
    {
        foreach (HookList list in behaviour.Class.HookLists)
            list.Add(behaviour);
    }

    public static void Remove(Behaviour behaviour)
    {
        foreach (HookList list in behaviour.Class.HookLists)
            list.Remove(behaviour);
    }

    public static void RunFirstFrames()
    {
        while (FirstFrames.TryDequeue(out Behaviour? behaviour, out _))
            behaviour.RunFirstFrame();
    }

    public static void RunFixedSteps() => Run<FixedStep>(FixedSteps);

    public static void RunFrames() => Run<Frame>(Frames);

    public static void RunLateFrames() => Run<LateFrame>(LateFrames);

    public static void RunOverlays() => Run<Overlay>(Overlays);

    private static void Run<THook>(HookList list)
        where THook : struct, HookList.IHook
    {
        RunFirstFrames();
        list.Run<THook>();
    }

    private struct FixedStep : HookList.IHook
    {
        public static void Call(Behaviour behaviour) => behaviour.RaiseFixedStep();
    }

    private struct Frame : HookList.IHook
    {
        public static void Call(Behaviour behaviour) => behaviour.RaiseFrame();
    }

    private struct LateFrame : HookList.IHook
    {
        public static void Call(Behaviour behaviour) => behaviour.RaiseLateFrame();
    }

    private struct Overlay : HookList.IHook
    {
        public static void Call(Behaviour behaviour) => behaviour.RaiseOverlay();
    }
}
