namespace CorvidEngine;

/// <summary>The ways in which a value is read, written and copied.</summary>
internal enum StoredKind
{
    /// <summary>Delegates, interfaces and the like: files cannot set them and copies do not take them.</summary>
    None,

    /// <summary>A number, bool, text, enum or piece of raw JSON.</summary>
    Simple,
    Reference,
    List,
    Map,
    Record,
    Signal,
}
