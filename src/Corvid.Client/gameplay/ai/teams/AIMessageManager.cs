using CorvidCommon;
using GameLogic;

namespace GameState.AI;

/// <summary>Makes AI messages, and delivers them to the AI components of a team.</summary>
public sealed class AIMessageManager : Singleton<AIMessageManager>
{
    public Dictionary<int, List<AIStateManagerBehavior>> Teams { get; } = [];
    private static readonly Queue<AIMessage> sMessagePool = [];

    public void Register(int which, AIStateManagerBehavior input)
    {
        if (!Teams.TryGetValue(which, out List<AIStateManagerBehavior>? team))
            Teams[which] = team = [];
        if (!team.Contains(input))
            team.Add(input);
    }

    public void UnRegister(int which, AIStateManagerBehavior input) => Teams.GetValueOrDefault(which)?.Remove(input);

    public AIMessage Create(eAIMessageType typo, params object?[]? args)
    {
        AIMessage message = sMessagePool.TryDequeue(out AIMessage? pooled) ? pooled : new AIMessage();
        (message.type, message.args, message.timeStamp) = (typo, args, Time.Now);
        return message;
    }

    public AIMessage AwareEnemy(CreaturePtr who) => CallForHelp(eAIMessageType.eAwareEnemy, who);

    public AIMessage CallForHelp(eAIMessageType msg, CreaturePtr who) => Create(msg, [who]);

    public AIMessage AlarmArea(uint id, float delay) => Create(eAIMessageType.eAlarmArea, id, delay);

    /// <summary>Delivers to one team, or to all for a negative id, and releases the sender's hold on the message.</summary>
    public void BroadCast(int which, AIMessage message, AIStateManagerBehavior? except)
    {
        using var listeners = new ScratchList<AIStateManagerBehavior>();
        foreach ((int id, List<AIStateManagerBehavior> team) in Teams)
        {
            if (which < 0 || which == id)
                listeners.Items.AddRange(team);
        }
        foreach (AIStateManagerBehavior listener in listeners.Items)
        {
            if (!ReferenceEquals(listener, except))
                Guard.Invoke(listener, message, static (listener, message) => listener.OnRecvAIMessage(message));
        }
        // Every team hears however one of them fares, and the pooled message goes back.
        message.Release();
    }

    public void Recycle(AIMessage msg)
    {
        msg.Reset();
        sMessagePool.Enqueue(msg);
    }
}
