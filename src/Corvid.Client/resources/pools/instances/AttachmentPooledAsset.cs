using ActorSystem;
using CorvidEngine.Rendering;

namespace PoolSystem;

/// <summary>A pooled body part, which starts every life with the materials that it was made with.</summary>
public class AttachmentPooledAsset : PooledAsset
{
    private Renderer[] m_renderers = [];
    private Material?[][] m_sharedMaterials = [];

    public override void OnCreate(SpawnPool spawnPool)
    {
        base.OnCreate(spawnPool);
        m_renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
        m_sharedMaterials = [.. m_renderers.Select(renderer => renderer.SharedMaterials)];
    }

    public override void Respawn()
    {
        Restore();
        base.Respawn();
    }

    public override void Despawn()
    {
        GetComponent<AttachmentBehavior>().OrNull()?.OnDespawn();
        base.Despawn();
    }

    public void Restore()
    {
        for (int index = 0; index < m_renderers.Length; index++)
            m_renderers[index].OrNull()?.SharedMaterials = m_sharedMaterials[index];
    }
}
