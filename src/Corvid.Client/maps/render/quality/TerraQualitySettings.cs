namespace TerraSupport;

/// <summary>One quality profile of the terrain maps.</summary>
public sealed class TerraQualitySettings
{
    /// <summary>Marks the selected profile of an asset.</summary>
    public bool active;
    public string? name;
    public bool enablePostEffect = true;
    public bool enableColorGrading;
    public bool enableGloss = true;
    public LayerMask waterReflectLayerMask;
    public float cameraLayerDistanceScale = 1f;
    public float cullGroupDistanceScale = 1f;
    public float vegetationCullGroupDistanceScale = 1f;

    /// <summary>The thinning of grass in the nearest band of distance, and below in the next two; 0 is none.</summary>
    public int vegetationLodSparse1;
    public int vegetationLodSparse2;
    public int vegetationLodSparse3;
    public float farClipPlaneRate = 1f;

    /// <summary>The colour of the profile in a listing: red for the selected one.</summary>
    public Color getColor => active ? Color.Red : Color.White;

    /// <summary>A thinning of 1 would drop every blade, so it becomes none.</summary>
    public void CheckVegetationLodSparse()
    {
        (vegetationLodSparse1, vegetationLodSparse2, vegetationLodSparse3) = (
            Sound(vegetationLodSparse1),
            Sound(vegetationLodSparse2),
            Sound(vegetationLodSparse3)
        );

        static int Sound(int thinning) => thinning == 1 ? 0 : thinning;
    }
}
