namespace ConfigJson;

/// <summary>JSON rows in an array.</summary>
public sealed class JsonListReader<T>(string url) : JsonRowsReader<List<T>>(url)
    where T : JsonData
{
    public List<T>? GetList() => LoadOnce(static rows => rows);
}
