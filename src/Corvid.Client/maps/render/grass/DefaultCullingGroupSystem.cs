/*
 * Turns a set of trunks into bounding spheres for a culling group and writes what the group
 * reports back to the trunks. SetGrassTrunkData comes first, as it creates the group; from then on
 * OnStateChanged keeps each trunk's visibility and distance band current. As an update job it has
 * the owner clear and refill its buffers in OnUpdate, then draw them in OnLateUpdate.
 */
using CorvidEngine.Rendering;

namespace Terra.VegetationSystem;

/// <summary>Watches the trunks with a culling group, and has their owner draw the visible ones in every frame.</summary>
public sealed class DefaultCullingGroupSystem : Behaviour, ICullingGroupSystem
{
    private static readonly Color SeenSphere = new(0f, 1f, 0f, 0.5f);
    private static readonly Color HiddenSphere = new(0.5f, 0.5f, 0.5f, 0.5f);

    public int boundingSphereCount;

    private CullingGroup? m_CullingGroup;
    /// <summary>
    /// Runs parallel to the trunk array: sphere i belongs to trunk i, which is how a reported index
    /// finds its trunk.
    /// </summary>
    private BoundingSphere[] m_BoundingSphereArray = [];
    private GrassTrunkData[] m_GrassTrunkDataWithBoundingSphereArray = [];
    private Camera? m_TargetCamera;
    private IGrassSystem? m_Owner;

    int ICullingGroupSystem.boundingSphereCount => boundingSphereCount;

    public int[] lodSparse { get; private set; } = [];

    public bool enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    public IReadOnlyList<GrassTrunkData> Trunks => m_GrassTrunkDataWithBoundingSphereArray;

    public void SetGrassTrunkData(GrassTrunkData[] trunks, IGrassSystem owner)
    {
        (m_GrassTrunkDataWithBoundingSphereArray, m_Owner) = (trunks, owner);
        m_BoundingSphereArray = new BoundingSphere[trunks.Length];
        for (int index = 0; index < trunks.Length; index++)
        {
            trunks[index].owner = owner;
            m_BoundingSphereArray[index] = new BoundingSphere(trunks[index].centerPos, trunks[index].radius);
        }
        boundingSphereCount = trunks.Length;
        // The group is made once and reused for later sets of trunks, so the handler is subscribed
        // just once.
        if (m_CullingGroup is null)
        {
            EngineLog.Warning("GrassSystemInstancingBuffer new CullingGroup");
            m_CullingGroup = new CullingGroup();
            m_CullingGroup.StateChanged += OnStateChanged;
        }
        m_CullingGroup.SetSpheres(m_BoundingSphereArray, boundingSphereCount);
        // A camera given before the group existed was only remembered; this passes it on.
        SetCullingCamera(m_TargetCamera);
    }

    /// <summary>Distances are measured from the camera that culls.</summary>
    public void SetCullingCamera(Camera? camera)
    {
        // A null or destroyed camera is ignored, and the one before it stays in use.
        if (!camera.IsAlive())
            return;

        m_TargetCamera = camera;
        if (m_CullingGroup is not null)
            (m_CullingGroup.TargetCamera, m_CullingGroup.DistanceReference) = (camera, camera.Transform);
    }

    /// <summary>
    /// Does nothing before SetGrassTrunkData has made the group, so distances must be given after
    /// the trunks.
    /// </summary>
    public void SetCullingGroupBoundingDistances(float[] distances) => m_CullingGroup?.SetDistances(distances);

    public void SetLODSparse(int[] sparse) => lodSparse = sparse;

    public void DrawGizmos()
    {
        for (int index = 0; index < boundingSphereCount; index++)
        {
            BoundingSphere sphere = m_BoundingSphereArray[index];
            bool isSeen = m_GrassTrunkDataWithBoundingSphereArray[index].isVisible;
            DebugDraw.Circle(sphere.Position, isSeen ? SeenSphere : HiddenSphere, sphere.Radius);
        }
    }

    /// <summary>Refills the buffers on this thread, so it schedules no batched jobs.</summary>
    public int OnUpdate()
    {
        // Without this clearing, each frame's instances would pile up on those of the last.
        m_Owner?.ClearBuffer();
        foreach (GrassTrunkData trunk in m_GrassTrunkDataWithBoundingSphereArray)
        {
            if (trunk.isVisible)
                m_Owner?.AddBuffer(trunk);
        }
        return 0;
    }

    public void OnLateUpdate() => m_Owner?.Render();

    protected override void OnFirstFrame() => JobSystemScheduler.Instance.AddUpdateJob(this);

    protected override void OnDestroyed()
    {
        // Asks for the scheduler only while there is one, as it may be gone before this object at
        // shutdown.
        if (JobSystemScheduler.hasInstance)
            JobSystemScheduler.Instance.RemoveUpdateJob(this);
        m_CullingGroup?.Dispose();
    }

    private void OnStateChanged(CullingGroupEvent change)
    {
        GrassTrunkData trunk = m_GrassTrunkDataWithBoundingSphereArray[change.Index];
        (trunk.isVisible, trunk.currentDistanceIndex) = (change.IsVisible, change.Band);
        // Only marks the owner; the buffers are refilled by the next OnUpdate.
        m_Owner?.SetDirty();
    }
}
