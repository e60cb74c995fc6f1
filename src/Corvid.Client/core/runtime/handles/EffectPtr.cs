using Common;
using GameEffects;

/// <summary>The weak handle of one life of an effect object.</summary>
public sealed class EffectPtr : WeakPtr<EffectObjectBase>
{
    /// <summary>What a holder keeps in place of null.</summary>
    public static readonly EffectPtr emptyptr = new();

    public EffectPtr(EffectObjectBase effect)
        : base(effect) { }

    private EffectPtr() { }

    public void RequestSleep(bool detaching)
    {
        if (IsVaild)
            Object.RequestSleep(detaching);
    }
}
