/*
 * Applies visibility, layer, shadow and sorting settings to a model's renderers. Most methods walk
 * RendererArray, which UseRenderersOf can point at a skin's renderers, while the effect methods
 * walk whatever renderers lie below this object. RestoreRenderers undoes the property blocks, the
 * switching off and the borrowed array.
 */
using CorvidEngine.Rendering;

namespace ActorSystem;

public partial class AttachmentBehavior
{
    public bool mCastShadow = true;

    /// <summary>The renderers of the model itself, as opposed to those of effects below it.</summary>
    public Renderer?[] RendererArray = [];

    /// <summary>One a renderer, made on first request.</summary>
    public MaterialPropertyBlock[]? _materialPropertyBlock;
    /// <summary>
    /// Null unless a skin's renderers are in use.
    /// </summary>
    private Renderer?[]? _ownRenderers;
    private bool _isSwitchedOff;

    public void SetRendererEnable(bool enable)
    {
        _isSwitchedOff = !enable;
        foreach (Renderer? renderer in RendererArray)
            renderer.OrNull()?.Enabled = enable;
        // The array may hold a skin's renderers, so both it and the renderers below are switched.
        SetEffectNodeEnable(enable);
    }

    public void SetEffectNodeEnable(bool enable)
    {
        using var below = new ScratchList<Renderer>();
        GameObject.GetComponentsInChildren(below.Items, includeInactive: true);
        foreach (Renderer renderer in below.Items)
            renderer.Enabled = enable;
    }

    /// <summary>Only the model itself goes to the shadow casters' layer, and only when it may cast a shadow.</summary>
    public void SetRendererLayer(int layer)
    {
        int shadowless = layer == SceneDefault.LAYER_SHADOWCAST ? SceneDefault.LAYER_ACTOR : layer;
        // This sweep also reaches the model's own renderers below, so the loop must follow it to
        // set their layer again. For LAYER_SHADOWCAST, effects end on LAYER_ACTOR and the model on
        // LAYER_SHADOWCAST, or on LAYER_ACTOR too when mCastShadow is false. For any other layer,
        // both get that layer.
        SetEffectNodeLayer(shadowless);
        foreach (Renderer? renderer in RendererArray)
            renderer.OrNull()?.GameObject.Layer = mCastShadow ? layer : shadowless;
    }

    public void SetEffectNodeLayer(int layer)
    {
        using var below = new ScratchList<Renderer>();
        GameObject.GetComponentsInChildren(below.Items, includeInactive: true);
        foreach (Renderer renderer in below.Items)
            renderer.GameObject.Layer = layer;
    }

    public void EnableShadow(bool cast, bool recv)
    {
        // Without mCastShadow the receive flag and the layer stay as they are too.
        if (!mCastShadow)
            return;

        foreach (Renderer? renderer in RendererArray)
        {
            if (!renderer.IsAlive())
                continue;

            renderer.ReceiveShadows = recv;
            renderer.ShadowCasting = cast ? ShadowCasting.On : ShadowCasting.Off;
            renderer.GameObject.Layer = cast ? SceneDefault.LAYER_SHADOWCAST : SceneDefault.LAYER_ACTOR;
        }
    }

    public void SetRenderOrder(string sortingLayerName, int order)
    {
        foreach (Renderer? renderer in RendererArray)
        {
            if (!renderer.IsAlive())
                continue;

            (renderer.SortingLayerName, renderer.SortingOrder) = (sortingLayerName, order);
            // Sorting is set even on a renderer that has no material; only this depth-write switch
            // is skipped.
            renderer.SharedMaterial.OrNull()?.SetInt("_ZWrite", 0);
        }
    }

    /// <summary>One block for each entry of <see cref="RendererArray"/>.</summary>
    public MaterialPropertyBlock[] GetMaterialPropertyBlock()
    {
        // With no blocks yet the length compares as null, which differs even from 0, so the first
        // call makes them. Going from two renderers to three makes three new blocks, while another
        // array of equal length keeps the old ones.
        if (_materialPropertyBlock?.Length != RendererArray.Length)
            _materialPropertyBlock = Array.ConvertAll(RendererArray, static _ => new MaterialPropertyBlock());
        return _materialPropertyBlock;
    }

    /// <summary>Lets its settings act on a skin's renderers, until it is despawned.</summary>
    internal void UseRenderersOf(AttachmentBehavior skin)
    {
        // A second skin before the restore must not overwrite the saved array with the first
        // skin's.
        _ownRenderers ??= RendererArray;
        RendererArray = skin.RendererArray;
    }

    /// <summary>
    /// The own array returns last, because the blocks and the switch have to be undone on the
    /// renderers they were applied to, which may be a skin's.
    /// </summary>
    private void RestoreRenderers()
    {
        if (_materialPropertyBlock is not null)
        {
            foreach (MaterialPropertyBlock block in _materialPropertyBlock)
                block.Clear();
            foreach (Renderer? renderer in RendererArray)
                renderer.OrNull()?.SetPropertyBlock(null);
        }
        if (_isSwitchedOff)
            SetRendererEnable(true);
        (RendererArray, _ownRenderers) = (_ownRenderers ?? RendererArray, null);
    }
}
