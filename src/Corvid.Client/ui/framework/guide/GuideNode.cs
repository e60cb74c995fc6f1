using GameCore;

namespace CSGUI;

/// <summary>Makes its object known to the beginner's guide under a key. Of two nodes with one key, the later has it.</summary>
public sealed class GuideNode : Behaviour
{
    private static readonly Dictionary<string, GuideNode> s_nodes = [];

    [Stored]
    private string? _key;

    static GuideNode() => Engine.Stopped += s_nodes.Clear;

    public string? Key
    {
        get => _key;
        set
        {
            (string? lastKey, _key) = (_key, value);
            Register(lastKey, value);
        }
    }

    public static GameObject? Get(string key) => s_nodes.GetValueOrDefault(key).OrNull()?.GameObject;

    protected override void OnFirstFrame() => Register(null, _key);

    protected override void OnDestroyed() => Register(_key, null);

    private void Register(string? lastKey, string? newKey)
    {
        if (lastKey == newKey)
            return;

        if (lastKey is not null && s_nodes.GetValueOrDefault(lastKey) == this)
            s_nodes.Remove(lastKey);
        if (newKey is not null)
            s_nodes[newKey] = this;
        MsgDispatcher.SendMessage(GlobalEventType.GUIDE_NODE, [newKey, lastKey]);
    }
}
