/*
 * Sorts an object's renderers onto one of the shared culling layers: ApplyDistanceCullLayer turns
 * the chosen type into a layer, and Apply moves the renderers there.
 */
namespace TerraSupport;

/// <summary>Puts the renderers below it on a culling layer of the designer's choice.</summary>
public sealed class TerraCustomCameraDistanceCull : Behaviour
{
    public DistanceCullType distanceCullType = DistanceCullType.Far;

    /// <summary>
    /// Within this class the nested enum hides the namespace's DistanceCullType. None has no arm of
    /// its own below, so it puts the renderers on the default layer.
    /// </summary>
    public enum DistanceCullType
    {
        None = 0,
        Close = 1,
        Middle = 2,
        Far = 3,
    }

    public void ApplyDistanceCullLayer() =>
        Apply(
            distanceCullType switch
            {
                DistanceCullType.Close => TerraGlobals.distanceCullCloseLayer,
                DistanceCullType.Middle => TerraGlobals.distanceCullMiddleLayer,
                DistanceCullType.Far => TerraGlobals.distanceCullFarLayer,
                _ => Layers.Default,
            }
        );

    public void Apply(int inputLayer) => TerraMapOptimizationOptionUtils.MoveRenderers(this, inputLayer);
}
