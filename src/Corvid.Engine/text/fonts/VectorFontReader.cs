/*
 * Hands a font file's bytes to VectorFont.FromBytes, which throws InvalidDataException when they
 * hold no font.
 */
namespace CorvidEngine.UI;

/// <summary>Reads TrueType and OpenType files.</summary>
internal sealed class VectorFontReader : AssetReader
{
    public override string[] Endings => [".ttf", ".ttc", ".otf"];
    public override Type[] Kinds => [typeof(VectorFont)];

    public override EngineObject Read(AssetFile file) => VectorFont.FromBytes(file.Bytes);
}
