using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

/// <summary>One channel of a mesh's vertices. Its memory is reused when it is written again.</summary>
public struct MeshStream
{
    private byte[]? _bytes;

    public int Count { get; private set; }

    /// <summary>The bytes of one vertex.</summary>
    public int Stride { get; private set; }
    public readonly ReadOnlySpan<byte> Bytes => _bytes.AsSpan(0, Count * Stride);

    /// <summary>Empty when the channel holds another type.</summary>
    internal readonly unsafe ReadOnlySpan<T> Read<T>()
        where T : unmanaged => sizeof(T) == Stride ? MemoryMarshal.Cast<byte, T>(Bytes) : default;

    internal void Write(ReadOnlySpan<byte> bytes, int stride)
    {
        if (_bytes is null || _bytes.Length < bytes.Length)
            _bytes = new byte[Math.Max(bytes.Length, 2 * (_bytes?.Length ?? 0))];
        bytes.CopyTo(_bytes);
        (Count, Stride) = (bytes.IsEmpty ? 0 : bytes.Length / stride, stride);
    }
}
