using CorvidEngine.Rendering;

namespace Terra.VegetationSystem;

/// <summary>Watches the trunks with a culling group, and has their owner draw the visible ones in every frame.</summary>
public sealed class DefaultCullingGroupSystem
    : Behaviour,
        ICullingGroupSystem,
        JobSystemScheduler.IJobSystemSchedulerUpdateJob
{
    private GrassTrunkData[] _trunks = [];
    private CullingGroup? m_CullingGroup;
    private IGrassSystem? m_Owner;

    public int boundingSphereCount => _trunks.Length;

    public int[] lodSparse { get; private set; } = [];

    public IReadOnlyList<GrassTrunkData> Trunks => _trunks;

    public void SetGrassTrunkData(GrassTrunkData[] trunks, IGrassSystem owner)
    {
        (_trunks, m_Owner) = (trunks, owner);
        if (m_CullingGroup is null)
        {
            EngineLog.Warning("GrassSystemInstancingBuffer new CullingGroup");
            m_CullingGroup = new CullingGroup();
            m_CullingGroup.StateChanged += OnStateChanged;
        }
        m_CullingGroup.SetSpheres(Array.ConvertAll(trunks, trunk => new BoundingSphere(trunk.centerPos, trunk.radius)));
    }

    public void SetCullingCamera(Camera? camera)
    {
        if (camera.IsAlive())
            m_CullingGroup?.TargetCamera = camera;
    }

    public void SetCullingGroupBoundingDistances(float[] distances) => m_CullingGroup?.SetDistances(distances);

    public void SetLODSparse(int[] sparse) => lodSparse = sparse;

    /// <summary>Refills the buffers on this thread, so it schedules no batched jobs.</summary>
    public int OnUpdate()
    {
        m_Owner?.ClearBuffer();
        foreach (GrassTrunkData trunk in _trunks)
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
        if (JobSystemScheduler.hasInstance)
            JobSystemScheduler.Instance.RemoveUpdateJob(this);
        m_CullingGroup?.Dispose();
    }

    private void OnStateChanged(CullingGroupEvent change)
    {
        (_trunks[change.Index].isVisible, _trunks[change.Index].currentDistanceIndex) = (change.IsVisible, change.Band);
        m_Owner?.SetDirty();
    }
}
