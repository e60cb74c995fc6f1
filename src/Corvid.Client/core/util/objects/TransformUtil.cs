/// <summary>Places, attaches and searches transforms.</summary>
public static class TransformUtil
{
    /// <summary>Back to the world's origin, unrotated, at local scale 1.</summary>
    public static void Reset(Transform transform)
    {
        transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        transform.LocalScale = Vector3.One;
    }

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation) =>
        rotation * (point - pivot) + pivot;

    /// <summary>Copies the chosen local values; the others are reset.</summary>
    public static void SetLocalTransform(Transform? dst, Transform? src, bool isOffset, bool isScale, bool isRotate)
    {
        if (!dst.IsAlive() || !src.IsAlive())
            return;

        dst.LocalPosition = isOffset ? src.LocalPosition : Vector3.Zero;
        dst.LocalRotation = isRotate ? src.LocalRotation : Quaternion.Identity;
        dst.LocalScale = isScale ? src.LocalScale : Vector3.One;
    }

    /// <summary>Re-parents, keeping the chosen local values; the others are reset.</summary>
    public static void SetParent(Transform source, Transform? parent, bool isOffset, bool isScale, bool isRotate)
    {
        source.SetParent(parent, keepWorldPose: false);
        SetLocalTransform(source, source, isOffset, isScale, isRotate);
    }

    /// <summary>Re-parents to a local position and rotation, keeping the local scale.</summary>
    public static void SetParent(Transform source, Vector3 position, Quaternion rotation, Transform? parent)
    {
        source.SetParent(parent, keepWorldPose: false);
        (source.LocalPosition, source.LocalRotation) = (position, rotation);
    }

    public static void DoAttach(Transform? source, Transform? parent, bool isOffsetAngle = false)
    {
        if (!source.IsAlive() || !parent.IsAlive())
            return;

        source.Parent = parent;
        source.LocalPosition = Vector3.Zero;
        if (!isOffsetAngle)
            source.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Hands a transform to a new holder, where it stays in place but loses its own rotation.</summary>
    public static void DoDetach(Transform? source, Transform? parent)
    {
        if (!source.IsAlive() || !parent.IsAlive())
            return;

        source.Parent = parent;
        source.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The last direct child with that name.</summary>
    public static Transform? FindChildByName(Transform root, string childName)
    {
        for (int index = root.ChildCount - 1; index >= 0; index--)
        {
            if (root.GetChild(index).Name == childName)
                return root.GetChild(index);
        }
        return null;
    }

    /// <summary>The root itself, or else its first descendant with that name, depth first.</summary>
    public static Transform? FindChildRecursiveByName(Transform root, string childName)
    {
        if (root.Name == childName)
            return root;

        foreach (Transform child in root.Children)
        {
            if (FindChildRecursiveByName(child, childName) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The yaw of a direction in degrees: 0 along z, and positive towards x.</summary>
    public static float Axis2Angle(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.RadiansToDegrees;

    /// <summary>The same for a ground direction, whose y stands for z.</summary>
    public static float Axis2Angle(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * Maths.RadiansToDegrees;

    public static void DestroyAllChildren(Transform transform)
    {
        for (int index = transform.ChildCount - 1; index >= 0; index--)
            EngineObject.Destroy(transform.GetChild(index).GameObject);
    }
}
