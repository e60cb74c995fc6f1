/*
 * Turns the binary records of a tree file into ActionData, and writes single values back.
 * ReadAction goes depth first: a node is its type code, then parameters, slot ids, own values and
 * children. Nothing in a record says how long it is, so a step left out or moved makes the rest of
 * the file unreadable. ReadData sorts parameters into the typed lists that the cursor methods of
 * the class take them from later, while ReadValue gives a slot's value as one boxed object. Counts
 * wider than a byte pass through CheckCount first, which needs a stream that can seek.
 */
using System.Text;
using static ActionSystem.ActionDefine;

namespace ActionSystem;

public sealed partial class ActionData
{
    /// <summary>
    /// The root has depth 0, so 129 levels are read and one more throws. ReadAction and
    /// ActionDataSource.CreateAction both recurse once per level, and a stack overflow cannot be
    /// caught as this exception can.
    /// </summary>
    private const int MaxDepth = 128;
    /// <summary>
    /// Time, value, two tangents and two weights, in the order that WriteCurve and
    /// ReadAnimationCurve share.
    /// </summary>
    private const int FloatsPerKey = 6;

    /// <summary>Reads a shared variable's default or a node's own value.</summary>
    public static object? ReadValue(BinaryReader reader)
    {
        var type = (TypeIndex)reader.ReadByte();
        switch (type)
        {
            case TypeIndex.eTypeInt32:
                return reader.ReadInt32();
            case TypeIndex.eTypeBool:
                return reader.ReadBoolean();
            case TypeIndex.eTypeFloat:
                return reader.ReadSingle();
            case TypeIndex.eTypeString:
                return ReadText(reader);
            case TypeIndex.eTypeVector3:
                return new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            case TypeIndex.eTypeLong:
                return reader.ReadInt64();
            case TypeIndex.eTypeInt32List:
                List<int> items = [];
                for (int left = CheckCount(reader, reader.ReadInt32(), sizeof(int)); left > 0; left--)
                    items.Add(reader.ReadInt32());
                return items;
            // A file cannot hold a scene object, so the type byte is the whole record. WriteValue
            // writes the same lone byte for null.
            case TypeIndex.eTypeGameObject:
                return null;
            default:
                LogUnknown(type);
                return 0;
        }
    }

    /// <summary>Reads this node and all below it.</summary>
    public void ReadAction(BinaryReader reader, int depth = 0)
    {
        if (depth > MaxDepth)
            throw new InvalidDataException($"The nodes are nested more than {MaxDepth} deep.");

        // What follows adds to the lists, so a record must be read into a fresh ActionData; a
        // second read would put its parameters behind the first ones.
        typeid = (ActionType)reader.ReadUInt16();
        int count = reader.ReadByte();
        for (int index = 0; index < count; index++)
            ReadData(reader, count);
        for (int left = reader.ReadByte(); left > 0; left--)
            sharedVariables.Add(reader.ReadInt32());
        ReadValues(reader, nonSharedVariables);

        // A leaf keeps its children null, which CreateAction treats as an empty array.
        int childCount = reader.ReadByte();
        if (childCount == 0)
            return;

        children = new ActionData[childCount];
        for (int index = 0; index < childCount; index++)
            (children[index] = new ActionData()).ReadAction(reader, depth + 1);
    }

    /// <summary>
    /// Reads a byte for the count, then pairs of id and value; the id comes first because C#
    /// evaluates an index before the right side. When an id occurs twice, the later value wins.
    /// </summary>
    internal static void ReadValues(BinaryReader reader, Dictionary<int, object?> values)
    {
        for (int left = reader.ReadByte(); left > 0; left--)
            values[reader.ReadInt32()] = ReadValue(reader);
    }

    /// <summary>
    /// The length counts UTF-8 bytes, not characters. ReadBytes returns a shorter array at the end
    /// of the stream instead of throwing, so without the check a cut-off text would pass as a whole
    /// one.
    /// </summary>
    internal static string ReadText(BinaryReader reader) =>
        Encoding.UTF8.GetString(reader.ReadBytes(CheckCount(reader, reader.Read7BitEncodedInt(), 1)));

    /// <summary>
    /// Gives the count back if that many items can still follow, and throws if not or if it is
    /// negative. With 11 bytes left, 3 ints fail, as they need 12. The product is a long because
    /// 1,073,741,824 ints of 4 bytes would wrap to 0 as an int and pass.
    /// </summary>
    private static int CheckCount(BinaryReader reader, int count, int bytesEach)
    {
        long left = reader.BaseStream.Length - reader.BaseStream.Position;
        return count >= 0 && (long)count * bytesEach <= left
            ? count
            : throw new InvalidDataException($"A count of {count} does not fit the {left} bytes that are left.");
    }

    private static void LogUnknown(object type) => EngineLog.Error($"unknow data type {type}");

    /// <summary>Writes a value record; a value of a type that records cannot hold is logged and left out.</summary>
    public static void WriteValue(BinaryWriter writer, object? value)
    {
        switch (value)
        {
            case int number:
                writer.Write((byte)TypeIndex.eTypeInt32);
                writer.Write(number);
                break;
            case bool flag:
                writer.Write((byte)TypeIndex.eTypeBool);
                writer.Write(flag);
                break;
            case float number:
                writer.Write((byte)TypeIndex.eTypeFloat);
                writer.Write(number);
                break;
            case string text:
                writer.Write((byte)TypeIndex.eTypeString);
                // BinaryWriter puts the byte length in front as a 7-bit encoded number, which is
                // the form that ReadText expects.
                writer.Write(text);
                break;
            case Vector3 vector:
                writer.Write((byte)TypeIndex.eTypeVector3);
                WriteFloats(writer, vector.X, vector.Y, vector.Z);
                break;
            case long number:
                writer.Write((byte)TypeIndex.eTypeLong);
                writer.Write(number);
                break;
            case List<int> items:
                writer.Write((byte)TypeIndex.eTypeInt32List);
                writer.Write(items.Count);
                foreach (int item in items)
                    writer.Write(item);
                break;
            case Vector4 vector:
                writer.Write((byte)TypeIndex.eTypeVector4);
                WriteFloats(writer, vector.X, vector.Y, vector.Z, vector.W);
                break;
            case Curve curve:
                writer.Write((byte)TypeIndex.eTypeAnimationCurve);
                WriteCurve(writer, curve);
                break;
            case null:
                writer.Write((byte)TypeIndex.eTypeGameObject);
                break;
            default:
                LogUnknown(value.GetType().Name);
                break;
        }
    }

    private static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> numbers)
    {
        foreach (float number in numbers)
            writer.Write(number);
    }

    /// <summary>
    /// The layout that AddCurve reads: the key count, two wrap modes, then 28 bytes for each key.
    /// Two keys make 4 + 8 + 56 = 68 bytes after the type byte; a curve without keys is just its
    /// count.
    /// </summary>
    private static void WriteCurve(BinaryWriter writer, Curve curve)
    {
        writer.Write(curve.Keys.Length);
        if (curve.Keys.Length == 0)
            return;

        writer.Write((int)curve.PreWrap);
        writer.Write((int)curve.PostWrap);
        foreach (CurveKey key in curve.Keys)
        {
            WriteFloats(writer, key.Time, key.Value, key.InTangent, key.OutTangent, key.InWeight, key.OutWeight);
            writer.Write((int)key.Weighted);
        }
    }

    /// <summary>Reads one parameter record of the <paramref name="count"/> that the node has.</summary>
    public void ReadData(BinaryReader reader, int count)
    {
        var type = (TypeIndex)reader.ReadByte();
        switch (type)
        {
            // A list parameter has no type of its own here. The list 7, 9 comes as three int
            // records, 2, 7 and 9, which ReadIntList puts together again.
            case TypeIndex.eTypeInt32:
                (int32data ??= []).Add(reader.ReadInt32());
                break;
            // Shares the int list, so a bool moves the same cursor as an int. ReadBool takes 0 for
            // true, so the byte's sense must be kept as it is.
            case TypeIndex.eTypeBool:
                (int32data ??= []).Add(reader.ReadBoolean() ? 1 : 0);
                break;
            case TypeIndex.eTypeFloat:
                AddFloats(reader, 1);
                break;
            case TypeIndex.eTypeString:
                (stringdata ??= []).Add(ReadText(reader));
                break;
            case TypeIndex.eTypeVector3:
                AddFloats(reader, 3);
                break;
            case TypeIndex.eTypeLong:
                (longdata ??= []).Add(reader.ReadInt64());
                break;
            case TypeIndex.eTypeVector4:
                AddFloats(reader, 4);
                break;
            case TypeIndex.eTypeAnimationCurve:
                AddCurve(reader);
                break;
            default:
                LogUnknown(type);
                break;
        }
    }

    private void AddFloats(BinaryReader reader, int count)
    {
        for (; count > 0; count--)
            (floatdata ??= []).Add(reader.ReadSingle());
    }

    /// <summary>
    /// Splits a curve between two lists: one with two keys adds five ints (count, two wrap modes, a
    /// weighted number per key) and twelve floats. ReadAnimationCurve relies on the order within
    /// each list.
    /// </summary>
    private void AddCurve(BinaryReader reader)
    {
        // A key takes 28 bytes, six floats and an int.
        int keys = CheckCount(reader, reader.ReadInt32(), FloatsPerKey * sizeof(float) + sizeof(int));
        (int32data ??= []).Add(keys);
        // The stored 0 must stay, since ReadAnimationCurve reads a count before it returns null.
        if (keys == 0)
            return;

        // The two wrap modes; then each key ends with its weighted sides.
        (int32data ??= []).Add(reader.ReadInt32());
        (int32data ??= []).Add(reader.ReadInt32());
        for (; keys > 0; keys--)
        {
            AddFloats(reader, FloatsPerKey);
            (int32data ??= []).Add(reader.ReadInt32());
        }
    }
}
