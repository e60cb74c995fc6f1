using System.Diagnostics.CodeAnalysis;

namespace GameEffects;

/// <summary>Keeps effects by name, and stops them when it is destroyed. The manager tells it of those stopped elsewhere.</summary>
public sealed class GameEffectHolder : Behaviour
{
    private readonly List<EffectGUID> mHoldingEffect = [];

    public bool IsRegister { get; private set; }

    /// <summary>One held effect: its handle and the name that it is held under.</summary>
    public readonly record struct EffectGUID(int handle, string guid);

    public void Register()
    {
        if (IsRegister)
            return;

        IsRegister = true;
        GameEffectMgr.Instance.OrNull()?.AddGameEffectHolder(this);
    }

    public void UnRegister(bool stopeffects)
    {
        if (!IsRegister)
            return;

        IsRegister = false;
        if (GameEffectMgr.Instance.OrNull() is { } manager)
        {
            manager.RemoveGameEffectHolder(this);
            if (stopeffects)
                mHoldingEffect.ForEach(entry => manager.StopEffect(entry.handle));
        }
        mHoldingEffect.Clear();
    }

    /// <summary>Names may repeat.</summary>
    public void AddEffect(int h, string name) => mHoldingEffect.Add(new EffectGUID(h, name));

    /// <summary>Finds the first effect of a name that is still live.</summary>
    public bool GetEffect(string name, [NotNullWhen(true)] out EffectObjectBase? obj, bool remove)
    {
        for (int index = 0; index < mHoldingEffect.Count; index++)
        {
            if (
                mHoldingEffect[index].guid != name
                || !GameEffectMgr.Instance.FindEffect(mHoldingEffect[index].handle, out obj)
            )
                continue;

            if (remove)
                mHoldingEffect.RemoveAt(index);
            return true;
        }
        obj = null;
        return false;
    }

    /// <summary>Puts an effect to sleep. After a timeout its entry stays.</summary>
    public void DeleteEffect(string name, float timeout)
    {
        if (timeout <= 0f)
            Sleep(name, remove: true);
        else
            CallAfter(timeout, () => Sleep(name, remove: false));
    }

    public void RemoveEffect(string name) => RemoveFirst(entry => entry.guid == name);

    public void StopEffect(int handle) => RemoveFirst(entry => entry.handle == handle);

    public void StopAllEffect() => mHoldingEffect.Clear();

    protected override void OnCreated() => Register();

    protected override void OnDestroyed() => UnRegister(stopeffects: true);

    private void Sleep(string name, bool remove)
    {
        if (GetEffect(name, out EffectObjectBase? effect, remove))
            effect.RequestSleep(detaching: true);
    }

    private void RemoveFirst(Predicate<EffectGUID> match)
    {
        if (mHoldingEffect.FindIndex(match) is >= 0 and var index)
            mHoldingEffect.RemoveAt(index);
    }
}
