using System.Diagnostics.CodeAnalysis;

namespace ConfigData;

/// <summary>The base of every row class.</summary>
public class RawData<TKey>
    where TKey : notnull
{
    [AllowNull]
    public TKey id = default;

    /// <summary>Reads the key and every cell.</summary>
    public virtual bool Read(RawFile file) => false;

    /// <summary>Works out what follows from the cells, before the row is stored.</summary>
    public virtual void DoneRead() { }
}
