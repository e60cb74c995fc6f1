namespace ActorSystem;

/// <summary>Where a creature can step to get out of a hit shape.</summary>
public struct Evade
{
    public Vector3 Pos;
}
