/// <summary>Where one character sits in the picture of a <see cref="SpriteFontComponent"/>, and how it is placed.</summary>
public sealed class SpriteFontVector
{
    public int x;
    public int y;
    public int width;
    public int height;
    public int xOffset;
    public int yOffset;
    public int xAdvance;
}
