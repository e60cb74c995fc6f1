using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using GameLogic;

namespace GameEffects;

// Handles count up from 1 and are never reused, so a stale one finds nothing.
public sealed partial class GameEffectMgr
{
    private readonly Dictionary<string, List<int>> effectMaskDic = [];

    /// <summary>The key under which a creature's effect is found again.</summary>
    public static string MarkGUID(Creature cc, string guid, int index)
    {
        sb.Clear();
        sb.Append(cc.objectLookupID.ToString(CultureInfo.InvariantCulture))
            .Append(guid)
            .Append(index.ToString(CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    public bool FindEffect(int handle, [NotNullWhen(true)] out EffectObjectBase? obj) =>
        effList.TryGetValue(handle, out obj);

    public bool FindEffectByGUID(Creature cc, string guid, int index, [NotNullWhen(true)] out EffectObjectBase? obj) =>
        FindEffectByGUID(MarkGUID(cc, guid, index), out obj);

    public bool FindEffectByGUID(string userID, [NotNullWhen(true)] out EffectObjectBase? obj)
    {
        foreach (EffectObjectBase effect in effList.Values)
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
        foreach (GameEffectHolder holder in mGameEffectHolders)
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
        foreach (EffectObjectBase effect in effList.Values.ToArray())
            effect.OrNull()?.DestroyEffect();
        foreach (GameEffectHolder holder in mGameEffectHolders)
            holder.StopAllEffect();
    }

    /// <summary>Called by an effect when it ends.</summary>
    public void ClearEffectHandle(int handle) => effList.Remove(handle);

    /// <summary>Moves a node under the effect root, where it stays in place.</summary>
    public void Detaching(Transform tr) => tr.SetParent(Transform);

    public void AddEffectToMask(string? mask, int handle)
    {
        if (string.IsNullOrEmpty(mask))
            return;

        List<int> handles = CheckIsContain(mask);
        // A mark that is played under again and again, and never stopped, must not grow for ever.
        handles.RemoveAll(each => !effList.ContainsKey(each));
        handles.Add(handle);
    }

    /// <summary>The handles recorded under a mark, made empty for a new one.</summary>
    public List<int> CheckIsContain(string mask)
    {
        if (!effectMaskDic.TryGetValue(mask, out List<int>? handles))
            effectMaskDic[mask] = handles = [];
        return handles;
    }

    /// <summary>Forgets a mark, and leaves its effects playing.</summary>
    public void RemoveEffectByMask(string? mask) => effectMaskDic.Remove(mask ?? "");

    /// <summary>Stops a mark's effects, and forgets it.</summary>
    public void StoryEffectByMask(string? mask)
    {
        if (effectMaskDic.Remove(mask ?? "", out List<int>? handles))
            handles.ForEach(StopEffect);
    }
}
