using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>
/// A model as a person writes it: coloured shapes and, for a figure, joints and clips. Every place is in the model's
/// own space, in metres: x right, y up, z forward.
/// </summary>
public sealed class ModelRecipe
{
    /// <summary>Another recipe, whose joints, colours, shapes and clips this one adds to or replaces by name.</summary>
    public string Base = "";
    public bool KeepShapes = true;
    public bool KeepClips = true;

    /// <summary>Multiplies every length, the base's too.</summary>
    public float Scale = 1f;
    public Dictionary<string, Color> Colors = [];
    public Dictionary<string, JointRecipe> Joints = [];
    public List<ShapeRecipe> Shapes = [];
    public Dictionary<string, ClipRecipe> Clips = [];

    public ModelRecipe Over(ModelRecipe basis) =>
        new()
        {
            Scale = Scale * basis.Scale,
            Colors = Merge(basis.Colors, Colors),
            Joints = Merge(basis.Joints, Joints),
            Shapes = KeepShapes ? [.. basis.Shapes, .. Shapes] : Shapes,
            Clips = KeepClips ? Merge(basis.Clips, Clips) : Clips,
        };

    /// <summary>A colour of the palette, or one written out.</summary>
    public Color FindColor(string name) =>
        Colors.TryGetValue(name, out Color color) || Color.TryParseHtml(name, out color)
            ? color
            : throw new AssetException($"There is no colour '{name}'.");

    private static Dictionary<string, T> Merge<T>(Dictionary<string, T> basis, Dictionary<string, T> changes)
    {
        Dictionary<string, T> merged = new(basis);
        foreach ((string name, T value) in changes)
            merged[name] = value;
        return merged;
    }
}
