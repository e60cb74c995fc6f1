/*
 * Edits the effect manager's live table in place: rows hidden by id are stashed here for their
 * return, while a cleared table is refilled by loading the configs.
 */
using GameEffects;

/// <summary>Lets a developer silence effects by taking their rows out of the effect table.</summary>
public sealed class ActorCloneEffectManager : Component
{
    private readonly Dictionary<int, EffectInfo> removedEffectInfo = [];

    public static ActorCloneEffectManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    private static Dictionary<int, EffectInfo> Rows => GameEffectMgr.Instance.EffectInfoDict.GetData();

    /// <summary>
    /// Clearing stashes nothing, so an id shown singly afterwards returns only if it was hidden by
    /// id before.
    /// </summary>
    public void ShowOrHideAllEffect(bool isShow)
    {
        if (isShow)
            GameEffectMgr.Instance.LoadConfigs();
        else
            Rows.Clear();
    }

    public void ShowOrHideTargetEffect(bool isShow, IEnumerable<int>? idList)
    {
        foreach (int id in idList ?? [])
        {
            // Hiding an id twice keeps its stashed row, as the second Remove finds nothing.
            if (isShow && removedEffectInfo.TryGetValue(id, out EffectInfo? row))
                Rows.TryAdd(id, row);
            else if (!isShow && Rows.Remove(id, out row))
                removedEffectInfo[id] = row;
        }
    }

    protected override void OnCreated() => Instance = this;
}
