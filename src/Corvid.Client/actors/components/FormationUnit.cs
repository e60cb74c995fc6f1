namespace ActorSystem;

/// <summary>One point of a formation.</summary>
public sealed class FormationUnit
{
    public Vector3 mPosition;
    public eFormationPos mType;
    public int mIndex;

    /// <summary>0 while the point can be used; -1 when there is no walkable ground near it.</summary>
    public int mOwner;
}
