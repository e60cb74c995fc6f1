/*
 * Gathers the mesh renderers of its object and children once, at creation, so that a host's
 * manager can switch them together between a shadow material and being hidden. OnCreated registers
 * with the static manager, which can then call EnableShadow and DisableShadow, and OnDestroyed
 * withdraws. The manager must be set first: a receiver created earlier does not register later.
 */
using CorvidEngine.Rendering;

namespace TerraSupport.SceneRender;

/// <summary>The terrain tools' meshes that show a shadow. They do nothing until a host sets <see cref="shadowReceiverManager"/>.</summary>
public sealed class ShadowReceiver : Behaviour, ITerraRendererModifier, TerraIgnorePrefabGroup
{
    public string sortingLayerName = "FakeShadow";

    private MeshRenderer[] m_MeshRendererArray = [];

    /// <summary>Whether it shows the shadow now.</summary>
    public bool m_Enable { get; private set; }

    /// <summary>
    /// Static state can outlast a run, so the stopped run's host is let go here.
    /// </summary>
    static ShadowReceiver() => Engine.Stopped += () => shadowReceiverManager = null;

    /// <summary>The host's side, which switches the receivers.</summary>
    public interface IShadowReceiverManager
    {
        int shadowReceiveLayer { get; }
        int invisibleLayer { get; }

        void AddReceiver(ShadowReceiver receiver);

        void RemoveReceiver(ShadowReceiver receiver);
    }

    public static IShadowReceiverManager? shadowReceiverManager { get; set; }

    public void EnableShadow(Material material)
    {
        m_Enable = true;
        foreach (MeshRenderer renderer in m_MeshRendererArray)
        {
            (renderer.Enabled, renderer.SharedMaterial) = (true, material);
            // With no manager set, the layer stays as it was.
            renderer.GameObject.Layer = shadowReceiverManager?.shadowReceiveLayer ?? renderer.GameObject.Layer;
        }
    }

    public void DisableShadow()
    {
        m_Enable = false;
        foreach (MeshRenderer renderer in m_MeshRendererArray)
        {
            renderer.Enabled = false;
            renderer.SetPropertyBlock(null);
            renderer.GameObject.Layer = shadowReceiverManager?.invisibleLayer ?? renderer.GameObject.Layer;
        }
    }

    protected override void OnCreated()
    {
        m_MeshRendererArray = GetComponentsInChildren<MeshRenderer>();
        if (m_MeshRendererArray.Length == 0 || shadowReceiverManager is null)
            return;

        // Hiding comes before registering, so an AddReceiver that enables the shadow at once is
        // not undone.
        DisableShadow();
        Array.ForEach(m_MeshRendererArray, renderer => renderer.SortingLayerName = sortingLayerName);
        shadowReceiverManager.AddReceiver(this);
    }

    /// <summary>
    /// This also runs for a receiver that never registered, such as one without renderers.
    /// </summary>
    protected override void OnDestroyed() => shadowReceiverManager?.RemoveReceiver(this);
}
