/*
 * Collects what it preloads in two lists, attachment slots for models and ids for effects, so that
 * ReleasePreload can undo exactly that. Repeated preload calls add to the lists, and the owner has
 * to call ReleasePreload to let go of them.
 */
using ActorSystem;
using ConfigData;
using GameEffects;

namespace Loaders;

/// <summary>Keeps a set of models and effects ready in their pools for one owner, until it releases them.</summary>
public sealed class AssetPreloadGroup
{
    private readonly List<int> mPreloadEffectID = [];
    private readonly List<AttachmentSlot> mPreLoadSlot = [];

    /// <summary>
    /// Read when a slot is created, so set it before PreloadModel; slots made earlier keep their
    /// layer.
    /// </summary>
    public int m_RendererLayer;

    /// <summary>Preloads bodies with their common components.</summary>
    public void PreloadModel(IEnumerable<int>? modelIDList)
    {
        foreach (int modelID in modelIDList ?? [])
        {
            // A body without a config is logged and skipped along with its components, and the
            // remaining ids still go on.
            if (ActorModelBuilder.GetBodyConfig(modelID) is not { } body)
            {
                EngineLog.Error($"PreloadModel No Config Defined body {modelID}");
                continue;
            }

            Preload(eBodyParts.BODY, body);
            foreach (int componentID in body.Components ?? [])
            {
                if (ActorModelBuilder.GetCommonConfig()?.Get(componentID, true) is { } component)
                    Preload(eBodyParts.COMMON, component);
                else
                    EngineLog.Error($"PreloadModel No Config Defined common: {componentID}");
            }
        }
    }

    public void PreloadEffect(IEnumerable<int>? effectIDList)
    {
        foreach (int effectID in effectIDList ?? [])
        {
            // Recorded before the preload starts, so a release covers the id even if that call
            // throws.
            mPreloadEffectID.Add(effectID);
            GameEffectMgr.Instance.Preload(effectID);
        }
    }

    public void ReleasePreload()
    {
        mPreLoadSlot.ForEach(static slot => slot.OnDestroy());
        mPreLoadSlot.Clear();
        // The effect manager may be gone by the time the owner releases, and then there is nothing
        // to unmark.
        mPreloadEffectID.ForEach(static id => GameEffectMgr.Instance.OrNull()?.SetCache(id, markCache: false));
        // With both lists empty, a second release does nothing and the group can be filled again.
        mPreloadEffectID.Clear();
    }

    private void Preload(eBodyParts part, IAttachment row)
    {
        var slot = new AttachmentSlot(
            null,
            null,
            part,
            "PreLoad",
            isRenderEnable: false,
            m_RendererLayer,
            rendererLOD: 1,
            preloadExtendAnimations: false
        );
        slot.PreLoad(row);
        mPreLoadSlot.Add(slot);
    }
}
