namespace Corvid.Content.Maps;

/// <summary>A ".map.json" file. Places are [x, z] in metres, from the map's south-west corner.</summary>
internal sealed class MapRecipe
{
    /// <summary>The number of its folder under "scenemap", which the scene table names.</summary>
    public int Id;
    public string Title = "";

    /// <summary>The side of the tile grid, in cells of one metre.</summary>
    public int Size = 64;

    /// <summary>The package that holds the models of the props.</summary>
    public string PropPackage = "";

    /// <summary>The fade profile of the props that fade.</summary>
    public string FadeProfile = "";

    /// <summary>The sun's angles, which all shadows follow.</summary>
    public Vector3 Sun = new(50f, 30f, 0f);
    public GroundRecipe Ground = new();

    /// <summary>A place in each area, from area 1 on. Ground that cannot be reached from one is not walkable.</summary>
    public List<Vector2> Areas = [];
    public List<RectRecipe> Rects = [];
    public List<SceneObjectRecipe> Objects = [];

    /// <summary>The map's instanced grass. "GrassTypes" says what each type is drawn with, band by band.</summary>
    public List<GrassRecipe> Grass = [];

    /// <summary>The side of the squares that the grass is culled in, in metres.</summary>
    public float GrassTrunk = 8f;
}
