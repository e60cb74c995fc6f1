/// <summary>Logs where its object lies in the scene, from the root down, each time it is enabled.</summary>
public sealed class DebugNodePath : Behaviour
{
    protected override void OnEnable() => EngineLog.Error($"“{GameObject.Name}”节点路径：{PathOf(Transform)}");

    public static string PathOf(Transform node) =>
        node.Parent is { } parent ? $"{PathOf(parent)}/{node.GameObject.Name}" : node.GameObject.Name;
}
