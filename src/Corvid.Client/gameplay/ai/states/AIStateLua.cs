/*
 * Forwards each hook to a delegate that may be unset, in which case the state does nothing of its
 * own beyond the base Enter.
 */
namespace GameState.AI;

/// <summary>A state whose hooks are a script's functions. They are given the other state's name, or empty text.</summary>
public sealed class AIStateLua : AIState
{
    public Action<string, object?[]?>? EnterCallback { get; set; }

    public Action<string>? LeaveCallback { get; set; }

    public Func<string, object?[]?, bool>? PreconditionCallback { get; set; }

    public Action? SelfUpdateCallback { get; set; }

    public Func<int, bool>? OnAIMessageCallback { get; set; }

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        // The base goes first, so the script's function runs on a state already entered.
        base.Enter(oldstate, args);
        EnterCallback?.Invoke(NameOf(oldstate), args);
    }

    public override void Leave(AIState? newstate) => LeaveCallback?.Invoke(NameOf(newstate));

    /// <summary>
    /// Without a callback the state can be entered; a callback that answers false refuses it.
    /// </summary>
    public override bool PreCondition(AIState? oldstate, object?[]? args) =>
        PreconditionCallback?.Invoke(NameOf(oldstate), args) ?? true;

    public override void SelfUpdate() => SelfUpdateCallback?.Invoke();

    /// <summary>
    /// The script gets only the type as a number, not the message's arguments.
    /// </summary>
    public override bool OnAIMessage(AIMessage message) => OnAIMessageCallback?.Invoke((int)message.type) ?? true;

    private static string NameOf(AIState? state) => state?.GetName() ?? "";
}
