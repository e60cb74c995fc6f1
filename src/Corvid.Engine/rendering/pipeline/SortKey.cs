namespace CorvidEngine.Rendering;

/// <summary>A draw's place in its list, packed into two numbers that compare quickly.</summary>
internal readonly struct SortKey : IComparable<SortKey>
{
    private readonly ulong _group;
    private readonly ulong _place;

    public SortKey(in DrawCall call, in DrawOrder order, int index)
    {
        bool isTransparent = order.Queue > RenderQueue.LastOpaque;
        _group =
            (isTransparent ? 1ul << 63 : 0)
            | Field(order.SortingLayer + 64, 7) << 56
            | Field(order.SortingOrder + 32768, 16) << 40
            | Field(order.Queue, 13) << 27;

        uint depth = Ordered(order.Distance);
        if (!isTransparent)
        {
            // Draws that share a shader, then a material, come together; the pieces of a batch keep their order, to be joined.
            _group |=
                (ulong)((call.Material.Shader.OrNull()?.InstanceId ?? 0) & 0x3FF) << 17
                | (uint)(call.Material.InstanceId & 0x1FFFF);
            depth = call.Indices.Count < call.Mesh.Indices.Length ? (uint)call.Indices.Start : depth;
        }
        _place = (ulong)(isTransparent ? ~depth : depth) << 32 | (uint)index;
    }

    public int Index => (int)(uint)_place;

    public int CompareTo(SortKey other) =>
        _group != other._group ? _group.CompareTo(other._group) : _place.CompareTo(other._place);

    private static ulong Field(int value, int bits) => (ulong)Math.Clamp(value, 0, (1 << bits) - 1);

    private static uint Ordered(float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value + 0f);
        return value < 0f ? ~bits : bits | 0x8000_0000;
    }
}
