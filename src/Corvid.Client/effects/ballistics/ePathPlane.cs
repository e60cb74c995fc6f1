namespace GameEffects;

/// <summary>The plane in which a group of shots is spread.</summary>
public enum ePathPlane
{
    XY,
    XZ,
}
