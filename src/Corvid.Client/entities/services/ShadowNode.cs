using AStarPathFinder;
using PoolSystem;

namespace GameLogic;

/// <summary>An entity's pooled blob shadow. Its template says whether it is a plain child of the entity, or stays on the ground when the entity leaves it.</summary>
public sealed class ShadowNode : PooledAsset
{
    public bool IsOnGround;

    /// <summary>Whether a shadow on the ground turns with its entity.</summary>
    public bool withRotation;

    /// <summary>The entity whose ground point an on-ground shadow follows.</summary>
    public Transform? RootNode;

    public void SetupRoot(Transform root)
    {
        RootNode = root;
        Transform.SetParent(IsOnGround ? EntityManager.Instance.Transform : root, keepWorldPose: false);
        Enabled = IsOnGround;
    }

    /// <summary>False where the grid knows no ground; the shadow then takes the entity's own height.</summary>
    public bool DetectGround()
    {
        if (!RootNode.IsAlive())
            return false;

        Vector3 position = RootNode.Position;
        bool found = GridMap.Instance().DetectGround(position.X, position.Z, out float height);
        if (withRotation)
            Transform.LocalRotation = Quaternion.Euler(0f, RootNode.LocalEulerAngles.Y, 0f);
        Transform.Position = found ? position with { Y = height } : position;
        return found;
    }

    protected override void OnLateFrame() => DetectGround();
}
