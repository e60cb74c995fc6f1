namespace GameDLLBridge;

/// <summary>Adds a component of the loaded game code by name, once, at a chosen moment, and holds the scene's data for it.</summary>
public sealed class GameDLLComponent : Behaviour
{
    public GameDLLComponentLoadFlag m_loadFlag;
    public string m_loadClassName = "";

    [NotStored]
    public Component? m_loadedComponent;

    public EngineObject?[] m_serializeObject = [];
    public Transform?[] m_prefabs = [];
    public Component?[] m_localComponent = [];

    /// <summary>A class that cannot be found is logged by the loader, and nothing is added.</summary>
    public void Load(string? className = null)
    {
        m_loadFlag = GameDLLComponentLoadFlag.Loaded;
        m_loadedComponent = GameDLLLoader.GetType(className ?? m_loadClassName) is { } type
            ? GameObject.AddComponent(type)
            : null;
    }

    protected override void OnCreated() => LoadAt(GameDLLComponentLoadFlag.OnCreated);

    protected override void OnEnable() => LoadAt(GameDLLComponentLoadFlag.OnEnable);

    protected override void OnFirstFrame() => LoadAt(GameDLLComponentLoadFlag.OnFirstFrame);

    private void LoadAt(GameDLLComponentLoadFlag moment)
    {
        if (m_loadFlag == moment)
            Load();
    }
}
