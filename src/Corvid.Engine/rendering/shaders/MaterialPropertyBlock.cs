/*
 * Keeps one ShaderValue per property id: numbers, vectors and colours in its vector, textures and
 * vector arrays in its reference, a matrix as an array of four vectors. A setter replaces what the
 * property held, whatever its kind, and a getter of another kind reads zero or null. Arrays are
 * copied in, so the caller's span may change afterwards.
 */
using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

/// <summary>
/// Shader values by property. On a renderer or a draw they go before the material's, which stays untouched. A value that
/// was never set reads as zero.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<int, ShaderValue> _values = [];

    public bool IsEmpty => _values.Count == 0;

    public bool Has(ShaderProperty property) => _values.ContainsKey(property.Id);

    public float GetFloat(ShaderProperty property) => GetVector(property).X;

    public Color GetColor(ShaderProperty property) => (Color)GetVector(property);

    public Vector4 GetVector(ShaderProperty property) => _values.GetValueOrDefault(property.Id).Vector;

    public Texture? GetTexture(ShaderProperty property) => _values.GetValueOrDefault(property.Id).Reference as Texture;

    /// <summary>
    /// Fewer than four vectors read as the default matrix; of a longer array the first four count.
    /// </summary>
    public Matrix4x4 GetMatrix(ShaderProperty property) =>
        _values.GetValueOrDefault(property.Id).Reference is Vector4[] { Length: >= 4 } columns
            ? new(columns[0], columns[1], columns[2], columns[3])
            : default;

    public void SetFloat(ShaderProperty property, float value) => SetVector(property, new Vector4(value, 0f, 0f, 0f));

    public void SetColor(ShaderProperty property, Color value) => SetVector(property, value);

    public void SetVector(ShaderProperty property, Vector4 value) => _values[property.Id] = new ShaderValue(value);

    /// <summary>
    /// A null texture still makes an entry, so Has is true and the block is not empty.
    /// </summary>
    public void SetTexture(ShaderProperty property, Texture? value) =>
        _values[property.Id] = new ShaderValue(default, value);

    public void SetMatrix(ShaderProperty property, in Matrix4x4 value) =>
        SetVectorArray(property, MemoryMarshal.Cast<Matrix4x4, Vector4>(new ReadOnlySpan<Matrix4x4>(in value)));

    public void SetVectorArray(ShaderProperty property, ReadOnlySpan<Vector4> values)
    {
        // An array of the same length is overwritten in place, which spares an allocation when a
        // matrix is set again and again.
        if (_values.GetValueOrDefault(property.Id).Reference is Vector4[] array && array.Length == values.Length)
            values.CopyTo(array);
        else
            _values[property.Id] = new ShaderValue(default, values.ToArray());
    }

    public void Clear() => _values.Clear();

    /// <summary>Makes it hold the same values as another block, or none.</summary>
    public void CopyFrom(MaterialPropertyBlock? source)
    {
        // Dictionary allows removal during its own enumeration, so the keys need no copy.
        foreach (int id in _values.Keys)
        {
            if (source is null || !source.Has(id))
                _values.Remove(id);
        }
        if (source is null || source == this)
            return;

        foreach ((int id, ShaderValue value) in source._values)
        {
            // Copying the struct alone would share the array, and a later SetVectorArray on one
            // block would write into the other.
            if (value.Reference is Vector4[] array)
                SetVectorArray(id, array);
            else
                _values[id] = value;
        }
    }

    internal bool TryGet(int id, out ShaderValue value) => _values.TryGetValue(id, out value);
}
