using Corvid.Content.Models;

namespace Corvid.Content.Maps;

/// <summary>One placed copy of a model. Every three of the model's corners are a triangle.</summary>
/// <param name="NamedScale">The scale that the map's entry gives it, which replaces the model's; null when it names none.</param>
internal sealed record Prop(
    PropRecipe Recipe,
    StoredValue? With,
    ModelShape Model,
    Vector3 Position,
    float Turn,
    float? NamedScale
)
{
    /// <summary>The scale that its top object is drawn at.</summary>
    public float Scale => NamedScale ?? Model.Scale;

    /// <summary>Its triangles, turned and scaled, as offsets from its position.</summary>
    public IEnumerable<Vector3[]> Triangles
    {
        get
        {
            Matrix4x4 pose = Matrix4x4.Compose(Vector3.Zero, Quaternion.Euler(0f, Turn, 0f), Vector3.One * Scale);
            return Model.Corners.Select(corner => pose.MultiplyVector(corner)).Chunk(3);
        }
    }
}
