namespace ConfigData;

/// <summary>Where tables lie on disk, and every table that has been created.</summary>
public static class RawDataConfig
{
    /// <summary>Ends in "/": a table's URL is simply appended.</summary>
    public static string s_RootPath = "";

    public static readonly Dictionary<string, IRawDataCollection> s_RawDataDictAll = [];
}
