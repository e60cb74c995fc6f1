namespace CorvidEngine.UI;

/// <summary>Edits the mesh of the graphic on its object after every rebuild. Effects run in component order.</summary>
public abstract class MeshEffect : RectBehaviour
{
    public Graphic? Graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(MeshBuilder mesh);

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    protected void SetDirty() => Graphic.OrNull()?.SetVerticesDirty();

    /// <summary>Stores a value that the effect depends on.</summary>
    protected void ChangeMesh<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            SetDirty();
    }
}
