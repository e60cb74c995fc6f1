using System.IO.Hashing;
using System.Text;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A set of looks for an image, which scripts choose from by index.</summary>
public sealed class CSGUISpriteMaterial : DataAsset
{
    public string stringID = "";
    public CSGUISpriteMaterialData[] m_Materials = [];

    /// <summary>Scripts keep this number, so it must be the same in every run.</summary>
    public int id => unchecked((int)Crc32.HashToUInt32(Encoding.UTF8.GetBytes(stringID)));
    public CSGUISpriteMaterialData[] spriteMaterials => m_Materials;

    public void Apply(int index, Image image) => m_Materials[index].Apply(image);
}
