using ActorSystem;
using CorvidEngine.Rendering;

namespace PoolSystem;

/// <summary>A pooled body part, which starts every life with the materials that it was made with.</summary>
public class AttachmentPooledAsset : PooledAsset
{
    private Renderer[] m_renderers = [];
    private Material?[][] m_sharedMaterials = [];
    private AttachmentBehavior? m_attachmentBehavior;
    private bool m_hasAttachmentBehavior;

    public override void OnCreate(SpawnPool spawnPool)
    {
        base.OnCreate(spawnPool);
        m_renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
        m_sharedMaterials = [.. m_renderers.Select(renderer => renderer.SharedMaterials)];
        FindAttachmentBehavior();
    }

    public override void Respawn()
    {
        Restore();
        base.Respawn();
    }

    public override void Despawn()
    {
        // A piece loaded without one is given its behaviour after it was bound, so look again until there is one.
        if (!m_attachmentBehavior.IsAlive())
            FindAttachmentBehavior();
        if (m_hasAttachmentBehavior)
            m_attachmentBehavior!.OnDespawn();
        base.Despawn();
    }

    private void FindAttachmentBehavior()
    {
        m_attachmentBehavior = GetComponent<AttachmentBehavior>().OrNull();
        m_hasAttachmentBehavior = m_attachmentBehavior is not null;
    }

    public void Restore()
    {
        for (int index = 0; index < m_renderers.Length; index++)
            m_renderers[index].OrNull()?.SharedMaterials = m_sharedMaterials[index];
    }
}
