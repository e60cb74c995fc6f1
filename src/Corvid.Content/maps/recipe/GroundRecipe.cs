namespace Corvid.Content.Maps;

/// <summary>The ground of a map: rolling land, and the patches that are laid over it in order.</summary>
internal sealed class GroundRecipe
{
    /// <summary>How far the ground is drawn beyond the tile grid.</summary>
    public int Margin;
    public float Height;

    /// <summary>The difference between the lowest and the highest of the rolls.</summary>
    public float Roll;
    public int Seed;
    public Color[] Colors = [Color.Gray];

    /// <summary>What the ground is multiplied by in the shadow of a prop.</summary>
    public Color Shade = new(0.6f, 0.65f, 0.75f);
    public List<PatchRecipe> Patches = [];
}
