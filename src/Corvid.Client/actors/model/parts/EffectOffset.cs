namespace ActorSystem;

/// <summary>An effect with its offset from the point that it hangs on.</summary>
public sealed class EffectOffset
{
    public int mEffectID;
    public Vector3 mOffset;
}
