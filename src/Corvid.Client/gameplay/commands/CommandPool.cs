/*
 * Recycles command objects through one first-in, first-out queue per command type; spawning,
 * returning and clearing all reach the queues through the one live instance.
 */
namespace GameState.Command;

/// <summary>Keeps finished commands for reuse, in a queue for each type. It lives on #GameModeManager, and without it commands are simply made and dropped.</summary>
public sealed class CommandPool : Component
{
    private static CommandPool? sIntance;

    private readonly List<Queue<Command>> mPools =
    [
        .. Enumerable.Range(0, (int)eCommandType.eMax).Select(static _ => new Queue<Command>()),
    ];

    public static IReadOnlyList<Queue<Command>> CommandPools => sIntance.IsAlive() ? sIntance.mPools : [];

    public static T Spawn<T>(eCommandType key)
        where T : Command, new()
    {
        if (QueueOf(key) is not { } queue || !queue.TryDequeue(out Command? command))
            return new T();
        // Resetting happens here and not on return, so a queued command keeps what its last run
        // left in it until it is reused.
        command.Reset();
        // Holds only while a key is paired with the same command class in Spawn and Despawn; a
        // mismatch throws here.
        return (T)command;
    }

    public static void Despawn(eCommandType key, Command command) => QueueOf(key)?.Enqueue(command);

    public static void Clear()
    {
        foreach (Queue<Command> queue in CommandPools)
            queue.Clear();
    }

    protected override void OnCreated() => sIntance = this;

    private static Queue<Command>? QueueOf(eCommandType key)
    {
        // As a uint a negative key becomes huge, so one comparison refuses both ends of the range.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)key, (uint)eCommandType.eMax, nameof(key));
        return sIntance.IsAlive() ? sIntance.mPools[(int)key] : null;
    }
}
