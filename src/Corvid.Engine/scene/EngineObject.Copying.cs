namespace CorvidEngine;

public abstract partial class EngineObject
{
    private const string CopySuffix = "(Clone)";

    /// <summary>The packaged file that it was read from. Holding any asset of a file thus keeps them all in use.</summary>
    internal LoadedFile? Origin { get; set; }

    /// <summary>
    /// Copies an asset, or the whole tree of an object or component, into the active scene or under a parent. The copy
    /// has the original's local pose, unless it is to keep the pose in the world.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorldPose = false)
        where T : EngineObject
    {
        if (Copy(original, out T copy) is not { } top)
            return copy;

        if (keepWorldPose && TreeOf(original) is { Transform: var pose })
        {
            top.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
            top.Transform.LocalScale = pose.LossyScale;
        }
        BringToLife(top, parent, keepWorldPose);
        return copy;
    }

    /// <summary>Copies a tree to a place in the world, where it stands before its first hook runs.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        if (Copy(original, out T copy) is not { } top)
            return copy;

        top.Transform.LocalPosition = parent.IsAlive() ? parent.InverseTransformPoint(position) : position;
        top.Transform.LocalRotation = parent.IsAlive() ? parent.Rotation.Inverse * rotation : rotation;
        BringToLife(top, parent, keepWorldPose: false);
        return copy;
    }

    /// <summary>What <c>Instantiate</c> makes of an asset: unless overridden, a new one with copies of its stored fields.</summary>
    protected virtual EngineObject CreateCopy() => (EngineObject)new ObjectCopier().CopyRecord(this);

    private static GameObject? TreeOf(EngineObject source) =>
        source is Component component ? component.GameObject : source as GameObject;

    /// <summary>Returns the top of the copied tree, still a template; null for an asset.</summary>
    private static GameObject? Copy<T>(T original, out T copy)
        where T : EngineObject
    {
        if (!original.IsAlive())
            throw new ArgumentException("The object to copy is missing or destroyed.", nameof(original));

        if (TreeOf(original) is not { } tree)
        {
            copy = (T)original.CreateCopy();
            copy.Name = original.Name + CopySuffix;
            if (copy is DataAsset data)
                data.RaiseLoaded();
            return null;
        }

        ObjectCopier copier = ObjectCopier.Rent();
        try
        {
            GameObject top = copier.CopyTree(tree);
            top.Name += CopySuffix;
            copy = copier.CopyOf(original);
            return top;
        }
        finally
        {
            ObjectCopier.Return(copier);
        }
    }

    private static void BringToLife(GameObject top, Transform? parent, bool keepWorldPose)
    {
        if (parent.IsAlive())
            top.Transform.SetParent(parent, keepWorldPose);
        else
            top.MoveToScene(SceneManager.ActiveScene);
    }
}
