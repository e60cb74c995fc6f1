namespace Corvid.Content.Pictures;

/// <summary>Smooth noise over the unit square whose opposite edges meet, so that a texture made of it tiles.</summary>
internal sealed class TilingNoise(Vector2 cells, int octaves, int seed)
{
    private const int MostOctaves = 10;

    // Octaves average each other out; this spreads the result over the whole range again.
    private const float Contrast = 1.6f;

    /// <summary>From 0 to 1.</summary>
    public float At(float u, float v)
    {
        (float sum, float weights) = (0f, 0f);
        for (int octave = 0; octave < Math.Clamp(octaves, 1, MostOctaves); octave++)
        {
            float weight = 1f / (1 << octave);
            sum +=
                weight * Octave(u, v, Math.Max((int)cells.X, 1) << octave, Math.Max((int)cells.Y, 1) << octave, octave);
            weights += weight;
        }
        return Maths.Clamp01(0.5f + (sum / weights - 0.5f) * Contrast);
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    private float Octave(float u, float v, int columns, int rows, int octave)
    {
        (int column, int row) = ((int)(u * columns), (int)(v * rows));
        float across = Ease(u * columns - column);
        return float.Lerp(Along(row), Along(row + 1), Ease(v * rows - row));

        float Along(int y) =>
            float.Lerp(
                Corner(column % columns, y % rows, octave),
                Corner((column + 1) % columns, y % rows, octave),
                across
            );
    }

    private float Corner(int x, int y, int octave)
    {
        uint hash = (uint)(x * 374761393 + y * 668265263 + (seed * MostOctaves + octave) * 1442695041);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return (hash ^ (hash >> 16)) / (float)uint.MaxValue;
    }
}
