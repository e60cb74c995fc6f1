using Common;
using GameEffects;

/// <summary>The weak handle of one life of an effect object.</summary>
public sealed class EffectPtr : WeakPtr<EffectObjectBase>
{
    /// <summary>What a holder keeps in place of null; start-up makes it afresh.</summary>
    public static EffectPtr emptyptr = new();

    public EffectPtr(EffectObjectBase effect)
        : base(effect) { }

    /// <summary>An empty handle.</summary>
    public EffectPtr() { }

    public void RequestSleep(bool detaching)
    {
        if (IsVaild)
            Object.RequestSleep(detaching);
    }
}
