/*
 * Turns the compact JSON spellings of engine values into the values themselves. Read chooses a
 * reader by the wanted type and returns null where the JSON is no short form of it, which leaves
 * the value to the caller. Text or a list that cannot be a colour throws instead, while an unknown
 * layer is reported through the value and replaced by the default layer.
 */
using System.Text.Json;

namespace CorvidEngine;

/// <summary>The short ways to write vectors, rotations, colours, masks and curves.</summary>
internal static class ShortForms
{
    /// <summary>Null when the value is not in a short form of the type.</summary>
    public static object? Read(StoredValue value, Type type)
    {
        if (value.Kind == JsonValueKind.Object)
            return null;
        if (type == typeof(Color))
            return ReadColor(value);
        // Only text is a short form here; a list of numbers gives null, though the same list is
        // read for Color.
        if (type == typeof(Color32))
            return value.Kind == JsonValueKind.String ? (Color32)ReadColor(value) : null;
        if (type == typeof(LayerMask))
            return ReadMask(value);
        if (type == typeof(Curve))
            return ReadCurve(value);
        if (type == typeof(Quaternion))
            return Numbers(value) is [var x, var y, var z] ? Quaternion.Euler(x, y, z) : null;
        if (value.Kind != JsonValueKind.Number)
            return null;

        // One number fills each component, so 2 read as a Vector3 gives (2, 2, 2).
        float all = value.As(0f);
        return type == typeof(Vector2) ? new Vector2(all, all)
            : type == typeof(Vector3) ? new Vector3(all, all, all)
            : type == typeof(Vector4) ? new Vector4(all, all, all, all)
            : null;
    }

    /// <summary>A layer by name or number; 0 after a fault.</summary>
    public static int ReadLayer(StoredValue value)
    {
        int layer = value.Kind == JsonValueKind.String ? Layers.NameToLayer(value.As("")) : value.As(0);
        if (layer is >= 0 and < Layers.Count)
            return layer;

        value.Fault($"There is no layer '{value.Json}'.");
        return Layers.Default;
    }

    private static float[] Numbers(StoredValue value) => value.Kind == JsonValueKind.Array ? value.As<float[]>([]) : [];

    private static Color ReadColor(StoredValue value) =>
        Numbers(value) switch
        {
            [var r, var g, var b] => new Color(r, g, b),
            [var r, var g, var b, var a] => new Color(r, g, b, a),
            _ when value.Kind == JsonValueKind.String && Color.TryParseHtml(value.As(""), out Color color) => color,
            _ => throw ValueReader.Mismatch(value, typeof(Color)),
        };

    /// <summary>
    /// A bare number is the bits themselves, but inside a list it is a layer: 3 sets layers 0 and
    /// 1, while [1, 3] gives 2 | 8 = 10. An empty list gives 0.
    /// </summary>
    private static LayerMask ReadMask(StoredValue value) =>
        value.Kind switch
        {
            JsonValueKind.Number => value.As(0),
            JsonValueKind.Array => value.Items().Aggregate(0, (bits, layer) => bits | (1 << ReadLayer(layer))),
            _ => 1 << ReadLayer(value),
        };

    private static Curve ReadCurve(StoredValue value)
    {
        if (value.Kind == JsonValueKind.Number)
            return Curve.Constant(value.As(0f));

        List<StoredValue> items = value.Items();
        var curve = new Curve([.. items.Select(item => item.As(default(CurveKey)))]);
        if (items.TrueForAll(item => item.Kind == JsonValueKind.Array && item.Json.GetArrayLength() == 2))
            JoinStraight(curve.Keys);
        return curve;
    }

    private static void JoinStraight(CurveKey[] keys)
    {
        for (int next = 1; next < keys.Length; next++)
        {
            ref CurveKey from = ref keys[next - 1];
            ref CurveKey to = ref keys[next];
            // Both tangents that face each other get the slope of the segment: keys (0, 0) and (2,
            // 1) give 0.5. Times that are equal or run backwards give 0, which also avoids
            // dividing by zero.
            from.OutTangent = to.InTangent = to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : 0f;
        }
    }
}
