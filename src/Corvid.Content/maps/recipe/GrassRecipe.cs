namespace Corvid.Content.Maps;

/// <summary>Grass scattered over a zone and drawn by instancing: so many tufts of one of the map's grass types.</summary>
internal sealed class GrassRecipe : Zone
{
    /// <summary>How many tufts to scatter.</summary>
    public int Count;

    /// <summary>A place in the map's "GrassTypes".</summary>
    public int Type;

    /// <summary>The least and the greatest scale.</summary>
    public Vector2 Scale = Vector2.One;

    /// <summary>It grows only where the ground is higher than this, which keeps it out of water.</summary>
    public float Above = float.NegativeInfinity;
}
