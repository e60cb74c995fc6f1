using System.Diagnostics.CodeAnalysis;

namespace GameEffects;

/// <summary>Keeps effects by name, and stops them when it is destroyed. The manager tells it of those stopped elsewhere.</summary>
public sealed class GameEffectHolder : Behaviour
{
    private readonly List<(int Handle, string Name)> _held = [];

    public bool IsRegister { get; private set; }

    public void Register()
    {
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
                _held.ForEach(entry => manager.StopEffect(entry.Handle));
        }
        _held.Clear();
    }

    /// <summary>Names may repeat.</summary>
    public void AddEffect(int h, string name) => _held.Add((h, name));

    /// <summary>Finds the first effect of a name that is still live.</summary>
    public bool GetEffect(string name, [NotNullWhen(true)] out EffectObjectBase? obj, bool remove)
    {
        for (int index = 0; index < _held.Count; index++)
        {
            if (_held[index].Name != name || !GameEffectMgr.Instance.FindEffect(_held[index].Handle, out obj))
                continue;

            if (remove)
                _held.RemoveAt(index);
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

    public void RemoveEffect(string name) => RemoveFirst(entry => entry.Name == name);

    public void StopEffect(int handle) => RemoveFirst(entry => entry.Handle == handle);

    public void StopAllEffect() => _held.Clear();

    protected override void OnCreated() => Register();

    protected override void OnDestroyed() => UnRegister(stopeffects: true);

    private void Sleep(string name, bool remove)
    {
        if (GetEffect(name, out EffectObjectBase? effect, remove))
            effect.RequestSleep(detaching: true);
    }

    private void RemoveFirst(Predicate<(int Handle, string Name)> match)
    {
        if (_held.FindIndex(match) is >= 0 and var index)
            _held.RemoveAt(index);
    }
}
