using System.Text;

namespace CorvidEngine;

/// <summary>Reads UTF-8 that may begin with a byte-order mark.</summary>
public static class Utf8Text
{
    public static string Decode(byte[] bytes) => Encoding.UTF8.GetString(WithoutMark(bytes).Span);

    public static ReadOnlyMemory<byte> WithoutMark(byte[] bytes) =>
        bytes.AsMemory(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0);
}
