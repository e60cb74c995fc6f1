/*
 * Decodes its file on the first GetList call, then serves that list until Cleanup.
 */
namespace ConfigJson;

/// <summary>JSON rows in an array.</summary>
public sealed class JsonListReader<T>(string url) : JsonRowsReader<List<T>>(url)
    where T : JsonData
{
    private readonly string _mFileUrl = url;

    public List<T>? GetList() => LoadOnce(_mFileUrl, static rows => rows);
}
