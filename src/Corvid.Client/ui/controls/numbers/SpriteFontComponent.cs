using CorvidEngine.Rendering;
using CorvidEngine.UI;

/// <summary>The description of a font drawn from one picture, kept as the UI assets store it; nothing at run time reads it.</summary>
public class SpriteFontComponent : Behaviour
{
    // The printable characters in code order, except that the T comes before the S.
    private const string Printable =
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRTSUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";

    public string name = "";
    public Texture? sprite;
    public int fontBase;
    public Font? font;
    public string characters = Printable;
    public SpriteFontVector[] vector = [];
}
