namespace Corvid.Content.Maps;

/// <summary>A zone in which the ground is changed: a hill, a road, a meadow, a pond's bed.</summary>
internal sealed class PatchRecipe : Zone
{
    /// <summary>The width of the band outside it in which its heights and colours fade.</summary>
    public float Soft = 1f;

    /// <summary>How far the edge of its colours wanders.</summary>
    public float Ragged;

    /// <summary>The height that it is levelled to, unless it is left unsaid.</summary>
    public float Level = float.NaN;
    public float Raise;

    /// <summary>They are mottled into each other. With none, the ground keeps its own.</summary>
    public Color[] Colors = [];

    /// <summary>From 0 to 1, handed to the ground's shader to choose its detail by.</summary>
    public float Grain;

    /// <summary>Keeps scattered props out.</summary>
    public bool Clear;
    public bool Blocked;

    /// <summary>Ground events of its cells, each a type and a value from 1 to 4.</summary>
    public int[][] Events = [];

    /// <summary>1 inside, falling smoothly to 0.</summary>
    public float Weight(Vector2 point, float wander = 0f) =>
        Maths.SmoothStep(1f, 0f, (Distance(point) + wander * Ragged) / MathF.Max(Soft, 0.01f));
}
