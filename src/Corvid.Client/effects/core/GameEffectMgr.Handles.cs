using System.Diagnostics.CodeAnalysis;
using GameLogic;

namespace GameEffects;

// Handles count up from 1 and are never reused, so a stale one finds nothing.
public sealed partial class GameEffectMgr
{
    private readonly Dictionary<string, List<int>> _handlesByMark = [];

    /// <summary>The key under which a creature's effect is found again.</summary>
    public static string MarkGUID(Creature cc, string guid, int index) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{cc.objectLookupID}{guid}{index}");

    public bool FindEffect(int handle, [NotNullWhen(true)] out EffectObjectBase? obj) =>
        _effects.TryGetValue(handle, out obj);

    public bool FindEffectByGUID(Creature cc, string guid, int index, [NotNullWhen(true)] out EffectObjectBase? obj) =>
        FindEffectByGUID(MarkGUID(cc, guid, index), out obj);

    public bool FindEffectByGUID(string userID, [NotNullWhen(true)] out EffectObjectBase? obj)
    {
        foreach (EffectObjectBase effect in _effects.Values)
        {
            if (effect.userID == userID)
            {
                obj = effect;
                return true;
            }
        }
        obj = null;
        return false;
    }

    public void StopEffect(int handle)
    {
        if (!FindEffect(handle, out EffectObjectBase? effect))
            return;

        effect.DestroyEffect();
        foreach (GameEffectHolder holder in _holders)
            holder.StopEffect(handle);
    }

    public void StopEffect(int handle, float delay) => CallAfter(delay, () => StopEffect(handle));

    /// <summary>The effect is always detached, whatever <paramref name="DetachOnRemove"/> says.</summary>
    public void SleepEffect(int handle, bool DetachOnRemove)
    {
        if (FindEffect(handle, out EffectObjectBase? effect))
            effect.RequestSleep(detaching: true);
    }

    /// <summary>Ends the effect after the delay, without a sleep.</summary>
    public void SleepEffect(int handle, bool DetachOnRemove, float delay) => StopEffect(handle, delay);

    public void StopAllEffect()
    {
        foreach (EffectObjectBase effect in _effects.Values.ToArray())
            effect.OrNull()?.DestroyEffect();
        foreach (GameEffectHolder holder in _holders)
            holder.StopAllEffect();
    }

    /// <summary>Called by an effect when it ends.</summary>
    public void ClearEffectHandle(int handle) => _effects.Remove(handle);

    /// <summary>Moves a node under the effect root, where it stays in place.</summary>
    public void Detaching(Transform tr) => tr.SetParent(Transform);

    public void AddEffectToMask(string? mask, int handle)
    {
        if (string.IsNullOrEmpty(mask))
            return;

        if (!_handlesByMark.TryGetValue(mask, out List<int>? handles))
            _handlesByMark[mask] = handles = [];
        // A mark that is played under again and again, and never stopped, must not grow for ever.
        handles.RemoveAll(each => !_effects.ContainsKey(each));
        handles.Add(handle);
    }

    /// <summary>Forgets a mark, and leaves its effects playing.</summary>
    public void RemoveEffectByMask(string? mask) => _handlesByMark.Remove(mask ?? "");

    /// <summary>Stops a mark's effects, and forgets it.</summary>
    public void StoryEffectByMask(string? mask)
    {
        if (_handlesByMark.Remove(mask ?? "", out List<int>? handles))
            handles.ForEach(StopEffect);
    }
}
