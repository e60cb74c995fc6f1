namespace CorvidEngine.Navigation;

/// <summary>Installs a scene's baked nav mesh while it is enabled. The mesh is in world space, wherever the object is.</summary>
public sealed class NavMeshSurface : Behaviour
{
    [Stored]
    private NavMeshData? _data;

    public NavMeshData? Data
    {
        get => _data;
        set
        {
            if (IsActiveAndEnabled)
                OnDisable();
            _data = value;
            if (IsActiveAndEnabled)
                OnEnable();
        }
    }

    protected override void OnEnable()
    {
        if (_data.IsAlive())
            NavMesh.Install(_data);
    }

    protected override void OnDisable()
    {
        if (_data is not null)
            NavMesh.Remove(_data);
    }
}
