using ConfigData;

namespace GameEffects;

/// <summary>A row of the effect table.</summary>
public sealed class EffectInfo : effectconfig
{
    /// <summary>Gives a node the row's local position and rotation, where it has them.</summary>
    public void Place(Transform node)
    {
        if (localPosition is [var x, var y, var z, ..])
            node.LocalPosition = new Vector3(x, y, z);
        if (localRotation is [var pitch, var yaw, var roll, ..])
            node.LocalRotation = Quaternion.Euler(pitch, yaw, roll);
    }
}
