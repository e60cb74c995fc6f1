/// <summary>A <see cref="Delay"/> of half a second, unless its template says otherwise.</summary>
public sealed class EffectDelayThisTimed : Delay
{
    public EffectDelayThisTimed() => delayTime = 0.5f;
}
