using System.Collections.Concurrent;
using System.Text;

namespace Corvid.SampleServer;

/// <summary>
/// Keeps voice messages in memory: a form posted to /voice with the file "voice" is stored under a new id, which is
/// the answer, and /voice/id gives the file back.
/// </summary>
public sealed class VoiceStore : Feature
{
    public const string Path = "/voice";

    private const int MostFiles = 256;
    private const int LargestFile = 2 << 20;

    private readonly ConcurrentDictionary<string, byte[]> _files = [];
    private readonly ConcurrentQueue<string> _order = [];

    /// <summary>For tests: while set, every upload is refused.</summary>
    public bool IsRefusing { get; set; }

    /// <summary>The stored files by id.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => _files;

    /// <summary>The fields of each accepted upload other than the file, such as "actorId".</summary>
    public ConcurrentQueue<IReadOnlyDictionary<string, string>> Uploads { get; } = [];

    public override void Start() => Server.Get<ContentServer>().Route(Path, Answer);

    private byte[]? Answer(ContentServer.WebCall call)
    {
        if (call.Path.StartsWith(Path + "/"))
            return _files.GetValueOrDefault(call.Path[(Path.Length + 1)..]);
        if (call.Path != Path || IsRefusing || Parts(call) is not { } parts)
            return null;
        if (!parts.TryGetValue("voice", out byte[]? file) || file.Length is 0 or > LargestFile)
            return null;

        string id = Guid.NewGuid().ToString("N");
        _files[id] = file;
        _order.Enqueue(id);
        while (_order.Count > MostFiles && _order.TryDequeue(out string? oldest))
            _files.TryRemove(oldest, out _);
        Uploads.Enqueue(
            parts
                .Where(part => part.Key != "voice")
                .ToDictionary(part => part.Key, part => Encoding.UTF8.GetString(part.Value))
        );
        return Encoding.ASCII.GetBytes(id);
    }

    /// <summary>The parts of a multipart form by name, or null when the body is not one.</summary>
    private static Dictionary<string, byte[]>? Parts(ContentServer.WebCall call)
    {
        const string Marker = "boundary=";
        int at = call.ContentType.IndexOf(Marker, StringComparison.OrdinalIgnoreCase);
        if (!call.ContentType.StartsWith("multipart/form-data") || at < 0)
            return null;

        byte[] boundary = Encoding.ASCII.GetBytes("--" + call.ContentType[(at + Marker.Length)..].Trim('"', ' '));
        var parts = new Dictionary<string, byte[]>();
        ReadOnlySpan<byte> rest = call.Body;
        int start = rest.IndexOf(boundary);
        while (start >= 0)
        {
            rest = rest[(start + boundary.Length)..];
            int next = rest.IndexOf(boundary);
            int headEnd = rest.IndexOf("\r\n\r\n"u8);
            if (next < 0 || headEnd < 0 || headEnd > next)
                break;

            string head = Encoding.UTF8.GetString(rest[..headEnd]);
            // The part's bytes end before the line break that precedes the next boundary.
            ReadOnlySpan<byte> body = rest[(headEnd + 4)..Math.Max(headEnd + 4, next - 2)];
            if (NameOf(head) is { } name)
                parts[name] = body.ToArray();
            start = next;
        }
        return parts;
    }

    private static string? NameOf(string head)
    {
        const string Marker = "name=";
        int at = head.IndexOf(" " + Marker, StringComparison.OrdinalIgnoreCase);
        if (at < 0)
            at = head.IndexOf(";" + Marker, StringComparison.OrdinalIgnoreCase);
        if (at < 0)
            return null;
        string value = head[(at + 1 + Marker.Length)..];
        int end = value.IndexOfAny([';', '\r', '\n']);
        return (end < 0 ? value : value[..end]).Trim().Trim('"');
    }
}
