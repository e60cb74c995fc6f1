using System.Net.Http.Headers;

namespace CorvidEngine;

/// <summary>The body of a POST: URL-encoded fields, or multipart once it holds a file.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = [];
    private readonly List<(string Name, byte[] Bytes, string FileName, string ContentType)> _files = [];

    public void AddField(string name, string value) => _fields.Add(new(name, value));

    public void AddFile(
        string name,
        byte[] bytes,
        string? fileName = null,
        string contentType = "application/octet-stream"
    ) => _files.Add((name, bytes, fileName ?? name + ".dat", contentType));

    internal HttpContent ToContent()
    {
        if (_files.Count == 0)
            return new FormUrlEncodedContent(_fields);

        var parts = new MultipartFormDataContent();
        foreach ((string name, string value) in _fields)
            parts.Add(new StringContent(value), Quoted(name));
        foreach ((string name, byte[] bytes, string fileName, string contentType) in _files)
            parts.Add(
                new ByteArrayContent(bytes) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } },
                Quoted(name),
                Quoted(fileName)
            );
        return parts;
    }

    // Many servers find a part only by a name in quotes.
    private static string Quoted(string name) => $"\"{name.Replace("\"", "%22")}\"";
}
