using PoolSystem;

namespace Loaders;

/// <summary>Sits beside the asset loader: it gives the spawn pools their way to copy a template, and keeps the frame's budget of copies.</summary>
public sealed class AssetLoaderController : Behaviour
{
    public static int s_MaxCloneCountPreUpdate = 16;

    /// <summary>The copies made in this frame.</summary>
    public static int s_UpdateCloneCount;

    /// <summary>Whether this frame has had more than its share of copies. Nothing is refused on that account.</summary>
    public static bool NeedWait() => s_UpdateCloneCount > s_MaxCloneCountPreUpdate;

    protected override void OnCreated() =>
        InstanceHandler.InstantiateDelegates = static (template, position, rotation) =>
        {
            s_UpdateCloneCount++;
            return CloneUtility.CloneGameObject(template, position, rotation);
        };

    protected override void OnLateFrame() => s_UpdateCloneCount = 0;
}
