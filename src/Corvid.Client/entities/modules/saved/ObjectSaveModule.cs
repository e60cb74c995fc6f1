using EntityModule;
using GameEffects;

namespace GameLogic;

/// <summary>Remembers the resources made on a creature's behalf, so that they can be found by kind and released together.</summary>
public sealed class ObjectSaveModule : IEntityModule
{
    private readonly Dictionary<long, ResSaveData> _resources = [];
    private readonly Dictionary<CREATURE_RES_TYPE, ResHandleDelegate> _releaseByKind = [];

    public void ResgisFuc(CREATURE_RES_TYPE ResType, ResHandleDelegate Delgete) => _releaseByKind[ResType] = Delgete;

    public void SaveData(CREATURE_RES_TYPE ResType, long Handle, ResHandleDelegate? ReleaseFuc)
    {
        if (!_resources.TryAdd(Handle, new ResSaveData(Handle, ResType, ReleaseFuc)))
            EngineLog.Info($"创建器资源类型{ResType}存储异常");
    }

    /// <summary>Hands each resource of a kind to the kind's release function, if asked to and there is one, or else to a visitor.</summary>
    public void HandleResource(CREATURE_RES_TYPE ResType, bool UseAllFuc, FindHandleResDelegte? CallFuc)
    {
        ResHandleDelegate? release = UseAllFuc ? _releaseByKind.GetValueOrDefault(ResType) : null;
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
        _resources.Clear();
    }

    public void OnRecycle() => _resources.Clear();

    private List<ResSaveData> OfKind(CREATURE_RES_TYPE kind) =>
        [.. _resources.Values.Where(resource => resource.m_ResType == kind)];
}
