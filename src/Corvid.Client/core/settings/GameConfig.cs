/// <summary>Display constants: the colours of the item qualities and the order of the equipment slots.</summary>
public static class GameConfig
{
    public static readonly Color WHITE = Opaque(255, 255, 255);
    public static readonly Color GREEN = Opaque(1, 254, 29);
    public static readonly Color BLUE = Opaque(4, 177, 255);
    public static readonly Color PURPLE = Opaque(255, 38, 252);
    public static readonly Color ORANGE = Opaque(255, 153, 0);
    public static readonly Color RED = Opaque(255, 35, 35);
    public static readonly Color GRAY = Opaque(125, 125, 125);
    public static readonly Color defColor = Opaque(0, 213, 255);
    public static readonly Color hightColor = Opaque(255, 255, 255);

    /// <summary>Markup colours by quality.</summary>
    public static readonly string[] itemColor = ["#FFFFFF", "#01FE1D", "#0411FF", "#FF26FC", "#FF9900", "#7D7D7D"];

    /// <summary>
    /// The position in the array gives the order, not the number: 205 stands before 203, 207 before
    /// 206, and 201 is last but one. Sorting the list would change the order.
    /// </summary>
    public static readonly int[] equipTypeList = [200, 202, 204, 205, 203, 207, 206, 208, 209, 201, 210];

    public enum QualityType
    {
        White = 0,
        Green = 1,
        Blue = 2,
        Purple = 3,
        ORANGE = 4,
        Red = 5,
    }

    /// <summary>
    /// Numbering starts at 1, so a default value of 0 matches no named member.
    /// </summary>
    public enum ItemTypeMap
    {
        Equip = 1,
        Faction = 2,
        Title = 3,
        UpEquip = 4,
        Item = 5,
        Other = 6,
    }

    /// <summary>
    /// Color32 takes channels from 0 to 255 and converts implicitly to the 0 to 1 floats of Color,
    /// so (255, 153, 0) becomes (1, 0.6, 0) with alpha 1.
    /// </summary>
    private static Color Opaque(byte red, byte green, byte blue) => new Color32(red, green, blue, 255);
}
