using System.Reflection;

namespace CorvidEngine;

/// <summary>A field that files set and copies take, under the name that files use for it.</summary>
internal sealed class StoredField(FieldInfo info)
{
    public FieldInfo Info => info;
    public StoredType Type { get; } = StoredType.Of(info.FieldType);

    public string Name { get; } =
        info.Name switch
        {
            ['<', .. var property] => property[..property.IndexOf('>')],
            ['_', var first, .. var rest] when !info.IsPublic => char.ToUpperInvariant(first) + rest,
            var name => name,
        };
}
