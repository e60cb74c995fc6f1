namespace GameLogic;

/// <summary>Developer switches placed in a scene: whether the log is written at all.</summary>
public sealed class DebugConfig : Behaviour
{
    public float StartDebugRecvTime;
    public bool disableLog;
    public bool blockload;

    public static DebugConfig? Instance
    {
        get => field.OrNull();
        private set;
    }

    public void DOTest() { }

    protected override void OnCreated()
    {
        Instance = this;
        EngineLog.Enabled = !disableLog;
    }

    /// <summary>Which entry of the map table a scene stands for.</summary>
    public sealed class SceneIndexFromMapEntry
    {
        public string name = "";
        public int index;
    }
}
