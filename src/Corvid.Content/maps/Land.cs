using Corvid.Content.Pictures;

namespace Corvid.Content.Maps;

/// <summary>The heights of a map's ground, as a lattice of triangles. Tiles, props and the drawn mesh all take theirs from here.</summary>
internal sealed class Land
{
    /// <summary>The side of a lattice cell, in metres.</summary>
    public const int Cell = 2;

    private const float RollLength = 24f;

    private readonly float[,] _heights;

    public Land(MapRecipe recipe)
    {
        GroundRecipe ground = recipe.Ground;
        Start = -ground.Margin / Cell * Cell;
        Cells = (recipe.Size - 2 * Start + Cell - 1) / Cell;
        _heights = new float[Cells + 1, Cells + 1];
        var rolls = new TilingNoise(Vector2.One * (Side / RollLength), 2, ground.Seed);
        for (int row = 0; row <= Cells; row++)
        {
            for (int column = 0; column <= Cells; column++)
            {
                var point = new Vector2(Start + column * Cell, Start + row * Cell);
                float roll = rolls.At((float)column / Cells, (float)row / Cells) - 0.5f;
                float height = ground.Height + roll * ground.Roll;
                foreach (PatchRecipe patch in ground.Patches)
                    height = float.Lerp(
                        height,
                        (float.IsNaN(patch.Level) ? height : patch.Level) + patch.Raise * (1f + roll),
                        patch.Weight(point)
                    );
                _heights[column, row] = height;
            }
        }
    }

    /// <summary>The least x and z that have ground.</summary>
    public int Start { get; }

    /// <summary>The lattice cells along a side.</summary>
    public int Cells { get; }

    public int Side => Cells * Cell;

    public Vector3 Corner(int column, int row) => new(Start + column * Cell, At(column, row), Start + row * Cell);

    public Vector3 Normal(int column, int row) =>
        new Vector3(
            At(column - 1, row) - At(column + 1, row),
            2 * Cell,
            At(column, row - 1) - At(column, row + 1)
        ).Normalized;

    /// <summary>Each cell is split from its south-west to its north-east corner.</summary>
    public float Height(float x, float z)
    {
        (float across, float along) = ((x - Start) / Cell, (z - Start) / Cell);
        (int column, int row) = (Maths.FloorToInt(across), Maths.FloorToInt(along));
        (across, along) = (across - column, along - row);
        (float first, float last) = (At(column, row), At(column + 1, row + 1));
        float third = across > along ? At(column + 1, row) : At(column, row + 1);
        return first + (third - first) * MathF.Max(across, along) + (last - third) * MathF.Min(across, along);
    }

    public Vector3 Ground(Vector2 point) => new(point.X, Height(point.X, point.Y), point.Y);

    private float At(int column, int row) => _heights[Math.Clamp(column, 0, Cells), Math.Clamp(row, 0, Cells)];
}
