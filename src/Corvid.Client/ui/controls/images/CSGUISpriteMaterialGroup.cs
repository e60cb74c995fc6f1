/*
 * Hands a look to an image by set id and entry index, and writes the same ids and indexes as table
 * text so that scripts can use names for them.
 */
using System.Globalization;
using System.Text;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Several sets of looks for images, found by their ids.</summary>
public sealed class CSGUISpriteMaterialGroup : DataAsset
{
    public CSGUISpriteMaterial[] m_Materials = [];

    private static readonly StringBuilder s_Table = new();

    /// <summary>
    /// Built from m_Materials by the first Apply and then kept, so sets added or renumbered later
    /// are not found.
    /// </summary>
    private Dictionary<int, CSGUISpriteMaterial>? m_Lookup;

    /// <summary>The ids and indexes, written as a table for the scripts to use.</summary>
    public string luaTable
    {
        get
        {
            StringBuilder table = s_Table.Clear().Append(CultureInfo.InvariantCulture, $"{Name}={{\n");
            foreach (CSGUISpriteMaterial set in m_Materials)
            {
                table.Append(CultureInfo.InvariantCulture, $"\t{set.Name}={{\n\t\tid = {set.id},\n");
                foreach ((int index, CSGUISpriteMaterialData entry) in set.m_Materials.Index())
                {
                    // An unnamed entry is left out but still uses up its index: names a, empty, c
                    // give a = 0 and c = 2.
                    if (!string.IsNullOrEmpty(entry.name))
                        table.Append(CultureInfo.InvariantCulture, $"\t\t{entry.name} = {index},\n");
                }
                table.Append("\t},\n");
            }
            return table.Append("}\n").ToString();
        }
    }

    public void Apply(int id, int index, Image image)
    {
        // Two sets with the same id make this throw.
        m_Lookup ??= m_Materials.ToDictionary(static set => set.id);
        if (m_Lookup.TryGetValue(id, out CSGUISpriteMaterial? set))
            set.Apply(index, image);
        else
            EngineLog.Error($"No CSGUISpriteMaterial {id} is Found");
    }
}
