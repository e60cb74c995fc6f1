/*
 * Encodes the pieces of an action tree for ActionTreeCompiler, which decides their order. Counts
 * take one byte. Values and parameters become records, each a type byte and a payload that depends
 * on the type. Both go through WriteRecord, but RecordsOf first flattens parameters into simpler
 * forms, while values are written as they are.
 */
using System.Collections;
using static ActionSystem.ActionDefine;

namespace Corvid.Content;

/// <summary>Writes the counts, values and parameters of an action-tree file.</summary>
internal sealed class ActionFileWriter(Stream output) : BinaryWriter(output)
{
    /// <summary>
    /// Throws above 255 because the cast alone could turn 256 into 0, and a reader would then lose
    /// its place.
    /// </summary>
    public void WriteCount(int count) =>
        Write(
            count <= byte.MaxValue
                ? (byte)count
                : throw new AssetException("A node can have at most 255 children, and as many parameters.")
        );

    public void WriteValues(Dictionary<int, object?> values)
    {
        WriteCount(values.Count);
        foreach (var (key, value) in values)
        {
            Write(key);
            WriteRecord(value);
        }
    }

    public void WriteParameters(IEnumerable<object?> parameters)
    {
        // The count is of flattened records, not of parameters, so all must be collected before it
        // is written: one list of three numbers gives 4 records.
        List<object> records = [.. parameters.SelectMany(RecordsOf)];
        WriteCount(records.Count);
        records.ForEach(WriteRecord);
    }

    /// <summary>
    /// Lists unroll recursively, each after its length, so [[5, 6]] becomes 1, 2, 5, 6. A null
    /// becomes a new Curve whatever the field's type, so it does not reach the default case of
    /// WriteRecord.
    /// </summary>
    private static IEnumerable<object> RecordsOf(object? parameter) =>
        parameter switch
        {
            // Nodes read a stored 0 as true.
            bool flag => [!flag],
            Enum member => [Convert.ToInt32(member)],
            Color color => [(Vector4)color],
            IList items => [items.Count, .. items.Cast<object>().SelectMany(RecordsOf)],
            _ => [parameter ?? new Curve()],
        };

    private void WriteRecord(object? value)
    {
        switch (value)
        {
            case int number:
                Begin(TypeIndex.eTypeInt32).Write(number);
                break;
            case bool flag:
                Begin(TypeIndex.eTypeBool).Write(flag);
                break;
            case float number:
                Begin(TypeIndex.eTypeFloat).Write(number);
                break;
            case string text:
                Begin(TypeIndex.eTypeString).Write(text);
                break;
            case long number:
                Begin(TypeIndex.eTypeLong).Write(number);
                break;
            case Vector3 vector:
                Begin(TypeIndex.eTypeVector3).WriteFloats(vector.X, vector.Y, vector.Z);
                break;
            case Vector4 vector:
                Begin(TypeIndex.eTypeVector4).WriteFloats(vector.X, vector.Y, vector.Z, vector.W);
                break;
            case List<int> items:
                Begin(TypeIndex.eTypeInt32List).Write(items.Count);
                items.ForEach(Write);
                break;
            case Curve curve:
                Begin(TypeIndex.eTypeAnimationCurve).WriteCurve(curve);
                break;
            // Null and any type without a case above leave only the type byte, with no payload.
            default:
                Begin(TypeIndex.eTypeGameObject);
                break;
        }
    }

    private ActionFileWriter Begin(TypeIndex type)
    {
        Write((byte)type);
        return this;
    }

    private void WriteFloats(params ReadOnlySpan<float> numbers)
    {
        foreach (float number in numbers)
            Write(number);
    }

    private void WriteCurve(Curve curve)
    {
        // An empty curve ends after its zero count, without wrap modes.
        Write(curve.Keys.Length);
        if (curve.Keys.Length == 0)
            return;

        Write((int)curve.PreWrap);
        Write((int)curve.PostWrap);
        foreach (CurveKey key in curve.Keys)
        {
            WriteFloats(key.Time, key.Value, key.InTangent, key.OutTangent, key.InWeight, key.OutWeight);
            Write((int)key.Weighted);
        }
    }
}
