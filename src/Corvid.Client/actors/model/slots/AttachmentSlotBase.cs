using ActorAnimator;
using ConfigData;
using GameEffects;
using PoolSystem;

namespace ActorSystem;

/// <summary>What every holder of an actor's piece keeps: its owner, its row, its state and the effects on it.</summary>
public class AttachmentSlotBase
{
    public const string s_poolname = PreDefinedSpawnPools.Attachments;

    public delegate void AttachedEffectLoadedDelegate(object obj);

    /// <summary>Null for a slot that only preloads.</summary>
    public ActorModelBuilder? mModelBuilder;

    public AttachmentState state;

    /// <summary>The row that is being loaded, or else the one that is shown.</summary>
    public IAttachment? attachmentConfig;

    /// <summary>Gets each of the row's effects once its asset has loaded.</summary>
    public AttachedEffectLoadedDelegate? AttachedEffectLoadedCallback;

    /// <summary>Null unless the piece drives its own animator.</summary>
    public ActorAnimControl? mActorAnimCtr;

    public bool mIsLoading;

    /// <summary>Weak handles of the effects that the row hangs on the piece; null when there are none.</summary>
    public List<EffectPtr>? attachedEffects;

    /// <summary>Whether the last load ended without its model or skin. What was shown before is then still shown.</summary>
    public bool HasError;

    public int m_RendererLayer;

    public int m_rendererLOD;

    /// <summary>The placeholder effect shown while the package downloads; 0 when none.</summary>
    public int m_loadingEffectHandle;

    public virtual GameObject? gameObject => null;

    /// <summary>Whether the piece may be queried and changed.</summary>
    public bool IsGameObjectReady { get; protected set; }

    /// <summary>Whether a placeholder effect stands in for the piece while its package downloads.</summary>
    public bool enableLoadingEffect { get; set; }

    public virtual void DestroyLoaders() => throw new NotImplementedException();

    public virtual void StartLoad(IAttachment newconfig) => throw new NotImplementedException();

    public virtual void InvokeCreateCallback(LoaderResult loadRet) { }
}
