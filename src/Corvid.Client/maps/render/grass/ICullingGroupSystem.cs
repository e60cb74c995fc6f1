using CorvidEngine.Rendering;

namespace Terra.VegetationSystem;

/// <summary>Finds the trunks that a camera sees, and the distance band of each.</summary>
public interface ICullingGroupSystem
{
    int boundingSphereCount { get; }

    void SetGrassTrunkData(GrassTrunkData[] trunks, IGrassSystem owner);

    void SetCullingGroupBoundingDistances(float[] distances);

    /// <summary>For each band, every so many blades are left out; 0 for none.</summary>
    void SetLODSparse(int[] sparse);

    void SetCullingCamera(Camera? camera);
}
