using EntityModule;
using GameEffects;

namespace GameLogic;

/// <summary>
/// Remembers the resources made on a creature's behalf, so that they can be found by kind and released together. Made
/// for a creature, it joins the creature's modules, so it forgets its resources when the creature goes back to its pool.
/// </summary>
public sealed class ObjectSaveModule : IEntityModule
{
    public readonly Creature mCreature;

    private readonly Dictionary<long, ResSaveData> m_ResDic = [];
    private readonly Dictionary<CREATURE_RES_TYPE, ResHandleDelegate> m_HandleClearfucDic = [];

    public ObjectSaveModule(Creature creature)
    {
        mCreature = creature;
        creature.AddModule(this);
    }

    public void ResgisFuc(CREATURE_RES_TYPE ResType, ResHandleDelegate Delgete) =>
        m_HandleClearfucDic[ResType] = Delgete;

    public void SaveData(CREATURE_RES_TYPE ResType, long Handle, ResHandleDelegate? ReleaseFuc)
    {
        if (!m_ResDic.TryAdd(Handle, new ResSaveData(Handle, ResType, ReleaseFuc)))
            EngineLog.Info($"创建器资源类型{ResType}存储异常");
    }

    /// <summary>Hands each resource of a kind to the kind's release function, if asked to and there is one, or else to a visitor.</summary>
    public void HandleResource(CREATURE_RES_TYPE ResType, bool UseAllFuc, FindHandleResDelegte? CallFuc)
    {
        ResHandleDelegate? release = UseAllFuc ? m_HandleClearfucDic.GetValueOrDefault(ResType) : null;
        foreach (ResSaveData resource in OfKind(ResType))
        {
            if (release is not null)
                release(resource.m_Handle);
            else
                CallFuc?.Invoke(resource);
        }
    }

    /// <summary>Stops the effects, and forgets everything.</summary>
    public void ClearSaveObject()
    {
        foreach (ResSaveData effect in OfKind(CREATURE_RES_TYPE.RES_UIEFFECT))
            GameEffectMgr.Instance.StopEffect((int)effect.m_Handle);
        m_ResDic.Clear();
    }

    public void OnRecycle() => m_ResDic.Clear();

    private List<ResSaveData> OfKind(CREATURE_RES_TYPE kind) =>
        [.. m_ResDic.Values.Where(resource => resource.m_ResType == kind)];
}
