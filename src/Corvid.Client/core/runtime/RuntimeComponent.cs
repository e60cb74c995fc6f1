namespace Common;

/// <summary>Adds another component to its object by class name, once, at a chosen moment.</summary>
public sealed class RuntimeComponent : Behaviour
{
    public RuntimeComponentLoadFlag m_loadFlag;
    public string m_loadClassName = "";

    [NotStored]
    public Component? m_loadedComponent;

    public void Load(string? className = null)
    {
        m_loadFlag = RuntimeComponentLoadFlag.Loaded;
        m_loadedComponent = GameObject.AddComponent(className ?? m_loadClassName);
    }

    protected override void OnCreated() => LoadAt(RuntimeComponentLoadFlag.OnCreated);

    protected override void OnEnable() => LoadAt(RuntimeComponentLoadFlag.OnEnable);

    protected override void OnFirstFrame() => LoadAt(RuntimeComponentLoadFlag.OnFirstFrame);

    private void LoadAt(RuntimeComponentLoadFlag moment)
    {
        if (m_loadFlag == moment)
            Load();
    }
}
