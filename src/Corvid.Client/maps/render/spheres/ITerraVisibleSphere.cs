namespace TerraSupport;

/// <summary>What the terrain's tools need to know to cull an object by its distance.</summary>
public interface ITerraVisibleSphere
{
    float sphereRadius { get; }

    Vector3 sphereCenter { get; }

    bool isSupportCameraLayerCull { get; }

    bool isVisibleSphereDataOnly { get; }

    int cameraLayerCullDistanceIndex { get; set; }
}
