namespace CorvidEngine;

/// <summary>A set of layers, one bit for each.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(-1);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (string name in names)
        {
            if (Layers.NameToLayer(name) is >= 0 and int layer)
                bits |= 1 << layer;
        }
        return bits;
    }

    public bool Contains(int layer) => layer >= 0 && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int bits) => new(bits);
}
