namespace ConfigData;

/// <summary>Supplies a row that a table's file lacks; true when it has one.</summary>
public delegate bool ExternalDataSourceDelegate<TKey, TValue>(TKey key, out TValue? row);
