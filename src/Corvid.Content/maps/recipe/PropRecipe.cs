namespace Corvid.Content.Maps;

/// <summary>Copies of one model: at given places, end to end along a line, or scattered over its zone.</summary>
internal sealed class PropRecipe : Zone
{
    public string Model = "";

    /// <summary>Each is x and z, and may go on with a turn in degrees.</summary>
    public float[][] At = [];

    /// <summary>The length of the model along its x, for a row of them along the zone's line.</summary>
    public float Every;

    /// <summary>How many to scatter, as far as there is room.</summary>
    public int Scatter;

    /// <summary>The least distance from a scattered copy to any prop placed before it.</summary>
    public float Spacing = 3f;

    /// <summary>The least and the greatest scale.</summary>
    public Vector2 Scale = Vector2.One;

    /// <summary>Whether it can be walked through, whatever its height.</summary>
    public bool Passable;

    /// <summary>Whether it fades, by the map's profile, while it hides the player.</summary>
    public bool Fades;
}
