/*
 * Keeps a count of started blockers through VisionBlocker's static events and, while it is not
 * zero, casts a ray at each interval. FindBlockers fills a scratch list from one cast; OnFrame
 * compares it with the list of blockers already faded, restores those no longer hit and fades the
 * new ones.
 */
using CorvidEngine.Collisions;

namespace Common;

/// <summary>Casts a ray along a view now and then, and fades the blockers that it meets before the object tagged "Player".</summary>
public sealed class VisionBlockerDetector : Behaviour
{
    public float m_interval = 0.5f;

    /// <summary>The view. The ray reaches <see cref="m_RaycastDistance"/> behind it and as far ahead.</summary>
    public Transform? m_target;
    public float m_RaycastDistance = 100f;
    public LayerMask m_RaycastLayerMask;
    public LayerMask m_VisionBlockLayerMask;

    private Ray m_ray;
    private readonly RaycastHit[] m_RaycastHitArray = new RaycastHit[8];
    private readonly List<IVisionBlocker> m_WasHittedBlockers = [];
    private readonly List<IVisionBlocker> m_TempVistionBlockerList = [];
    private int m_ActiveVisionBlocker;
    private float m_Timepassed;

    protected override void OnCreated()
    {
        VisionBlocker.sOnAwakeVisionBlocker += OnBlockerStarted;
        VisionBlocker.sOnDestroyVisionBlocker += OnBlockerDestroyed;
    }

    protected override void OnDestroyed()
    {
        VisionBlocker.sOnAwakeVisionBlocker -= OnBlockerStarted;
        VisionBlocker.sOnDestroyVisionBlocker -= OnBlockerDestroyed;
    }

    protected override void OnFrame()
    {
        // The time is added up last, so the interval stands still while there is no blocker or no
        // view.
        if (m_ActiveVisionBlocker == 0 || !m_target.IsAlive() || (m_Timepassed += Time.Delta) < m_interval)
            return;

        m_Timepassed = 0f;
        m_ray = new Ray(m_target.Position - m_target.Forward * m_RaycastDistance, m_target.Forward);
        FindBlockers(m_ray);
        // Runs backwards so that RemoveAt shifts only entries already visited. Remove also strikes
        // the blockers that are still hit from the scratch list, which leaves just the newcomers
        // for the loop below.
        for (int index = m_WasHittedBlockers.Count - 1; index >= 0; index--)
        {
            if (m_TempVistionBlockerList.Remove(m_WasHittedBlockers[index]))
                continue;

            m_WasHittedBlockers[index].UnBlock();
            m_WasHittedBlockers.RemoveAt(index);
        }

        foreach (IVisionBlocker blocker in m_TempVistionBlockerList)
        {
            m_WasHittedBlockers.Add(blocker);
            blocker.Block(0);
        }
    }

    // The hits come nearest first, so all that lies behind the player comes after it.
    private void FindBlockers(Ray ray)
    {
        m_TempVistionBlockerList.Clear();
        int count = Physics.RaycastAll(ray, m_RaycastHitArray, 2f * m_RaycastDistance, m_RaycastLayerMask);
        foreach (RaycastHit hit in m_RaycastHitArray.AsSpan(0, count))
        {
            GameObject met = hit.Collider.GameObject;
            // Ends the search only if m_RaycastLayerMask lets the ray hit the player; otherwise
            // blockers along the whole ray count.
            if (met.Tag == "Player")
                return;

            // Several colliders can share one blocker above them. A second entry would survive the
            // single Remove in OnFrame, and the blocker would be listed and blocked twice.
            if (
                (m_VisionBlockLayerMask & 1 << met.Layer) != 0
                && met.GetComponentInParent<IVisionBlocker>() is { } blocker
                && !m_TempVistionBlockerList.Contains(blocker)
            )
                m_TempVistionBlockerList.Add(blocker);
        }
    }

    private void OnBlockerStarted(IVisionBlocker blocker) => m_ActiveVisionBlocker++;

    private void OnBlockerDestroyed(IVisionBlocker blocker)
    {
        m_ActiveVisionBlocker--;
        // Otherwise a later cast would call UnBlock on a destroyed blocker.
        m_WasHittedBlockers.Remove(blocker);
    }
}
