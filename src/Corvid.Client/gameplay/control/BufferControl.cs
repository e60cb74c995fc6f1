using CorvidCommon;

namespace GameState;

/// <summary>Applies the server's buff messages, and hands out the handles of buffs that exist on this client only.</summary>
public sealed class BufferControl : Singleton<BufferControl>
{
    public const long BUFF_HANDLE_NONE = 0;

    private long _lastClientHandle = BUFF_HANDLE_NONE;

    /// <summary>Counts down from -1, since the server's handles are positive.</summary>
    public static long GeneraterClientBufferHandle() => --Instance._lastClientHandle;
}
