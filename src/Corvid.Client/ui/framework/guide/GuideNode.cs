using GameCore;

namespace CSGUI;

/// <summary>Makes its object known to the beginner's guide under a key. Of two nodes with one key, the later has it.</summary>
public sealed class GuideNode : Behaviour
{
    private static readonly Dictionary<string, GuideNode> dict = [];

    [Stored]
    private string? key;

    static GuideNode() => Engine.Stopped += dict.Clear;

    public string? Key
    {
        get => key;
        set
        {
            string? lastKey = key;
            key = value;
            Set(lastKey, this);
        }
    }

    public static GameObject? Get(string key) => dict.GetValueOrDefault(key).OrNull()?.GameObject;

    /// <summary>Moves <paramref name="node"/> from <paramref name="lastKey"/> to its present key, and tells the guide.</summary>
    public static void Set(string? lastKey, GuideNode? node) => Register(lastKey, node.OrNull()?.key, node);

    protected override void OnFirstFrame() => Set(null, this);

    protected override void OnDestroyed() => Register(key, null, this);

    private static void Register(string? lastKey, string? newKey, GuideNode? node)
    {
        if (lastKey == newKey)
            return;

        // A node gives up only a key that it still holds, so an old node does not take the key from its successor.
        if (lastKey is not null && (node is null || dict.GetValueOrDefault(lastKey) == node))
            dict.Remove(lastKey);
        if (newKey is not null && node is not null)
            dict[newKey] = node;
        MsgDispatcher.SendMessage(GlobalEventType.GUIDE_NODE, [newKey, lastKey]);
    }
}
