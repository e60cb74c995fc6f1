namespace SceneMap;

/// <summary>The steps that a map load reports. Loading screens rely on these texts, though they do not match the work.</summary>
public sealed class LoadProgress
{
    public IReadOnlyList<LoadItemInfo> stateList { get; } =
    [
        new(10, "解析场景配置"),
        new(40, "读取场景资源"),
        new(50, "实例化场景"),
        new(60, "初始化导航图"),
        new(70, "创建可破坏物件"),
        new(80, "创建特效"),
        new(90, "创建触发器"),
        new(95, "创建场景音源"),
        new(100, "场景加载完成"),
    ];
}
