/// <summary>The layers of the terrain maps. Each is -1 when the content does not define it.</summary>
public static class TerraGlobals
{
    public static int vegetationLayer => Layers.NameToLayer("TERRA_VEGETATION");
    public static int reflectiveLayer => Layers.NameToLayer("Reflective");
    public static int distanceCullCloseLayer => Layers.NameToLayer("TERRA_CLOSE_CULL");
    public static int distanceCullMiddleLayer => Layers.NameToLayer("TERRA_MIDDLE_CULL");
    public static int distanceCullFarLayer => Layers.NameToLayer("TERRA_FAR_CULL");

    public static bool IsCullingLayers(int layer) =>
        layer == distanceCullCloseLayer || layer == distanceCullMiddleLayer || layer == distanceCullFarLayer;
}
