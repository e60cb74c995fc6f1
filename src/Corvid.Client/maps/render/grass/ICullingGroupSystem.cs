using CorvidEngine.Rendering;

namespace Terra.VegetationSystem;

/// <summary>Finds the trunks that a camera sees, and the distance band of each. The job scheduler drives it every frame.</summary>
public interface ICullingGroupSystem : JobSystemScheduler.IJobSystemSchedulerUpdateJob
{
    void SetGrassTrunkData(GrassTrunkData[] trunks, IGrassSystem owner);

    void SetCullingGroupBoundingDistances(float[] distances);

    /// <summary>For each band, every so many blades are left out; 0 for none.</summary>
    void SetLODSparse(int[] sparse);

    void SetCullingCamera(Camera? camera);

    int boundingSphereCount { get; }

    int[] lodSparse { get; }

    /// <summary>Draws each sphere, green while it is seen and grey otherwise.</summary>
    void DrawGizmos();

    bool enabled { get; set; }
}
