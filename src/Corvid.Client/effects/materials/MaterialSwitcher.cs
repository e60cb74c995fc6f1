using CorvidEngine.Rendering;

namespace GameState.Effect;

/// <summary>Swaps the whole set of a body's materials, and remembers the way back. The body starts with set 0.</summary>
public sealed class MaterialSwitcher : Component
{
    /// <summary>Their ids must stay below their count.</summary>
    public List<MaterialGroup> mMaterialGroup = [];
    public SkinnedMeshRenderer? mRenderer;

    private readonly Stack<int> mMaterialIDStack = [];
    private int mMaterialID;

    public void Change(int id)
    {
        if (id == mMaterialID)
            return;

        mMaterialIDStack.Push(mMaterialID);
        Apply(id);
    }

    public void Restore()
    {
        if (mMaterialIDStack.TryPop(out int id))
            Apply(id);
    }

    private void Apply(int id)
    {
        mMaterialID = id;
        if (id >= 0 && id < mMaterialGroup.Count && mMaterialGroup.FindLast(group => group.id == id) is { } found)
            mRenderer.OrNull()?.SharedMaterials = found.materials;
    }
}
