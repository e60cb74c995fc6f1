using System.Text;
using static ActionSystem.ActionDefine;

namespace ActionSystem;

public sealed partial class ActionData
{
    private const int MaxDepth = 128;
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

        typeid = (ActionType)reader.ReadUInt16();
        for (int left = reader.ReadByte(); left > 0; left--)
            ReadData(reader);
        for (int left = reader.ReadByte(); left > 0; left--)
            sharedVariables.Add(reader.ReadInt32());
        ReadValues(reader, nonSharedVariables);

        children = new ActionData[reader.ReadByte()];
        for (int index = 0; index < children.Length; index++)
            (children[index] = new ActionData()).ReadAction(reader, depth + 1);
    }

    internal static void ReadValues(BinaryReader reader, Dictionary<int, object?> values)
    {
        for (int left = reader.ReadByte(); left > 0; left--)
            values[reader.ReadInt32()] = ReadValue(reader);
    }

    internal static string ReadText(BinaryReader reader) =>
        Encoding.UTF8.GetString(reader.ReadBytes(CheckCount(reader, reader.Read7BitEncodedInt(), 1)));

    private static int CheckCount(BinaryReader reader, int count, int bytesEach)
    {
        long left = reader.BaseStream.Length - reader.BaseStream.Position;
        return count >= 0 && (long)count * bytesEach <= left
            ? count
            : throw new InvalidDataException($"A count of {count} does not fit the {left} bytes that are left.");
    }

    private static void LogUnknown(TypeIndex type) => EngineLog.Error($"unknow data type {type}");

    private void ReadData(BinaryReader reader)
    {
        var type = (TypeIndex)reader.ReadByte();
        switch (type)
        {
            case TypeIndex.eTypeInt32:
                _ints.Add(reader.ReadInt32());
                break;
            case TypeIndex.eTypeBool:
                _ints.Add(reader.ReadBoolean() ? 1 : 0);
                break;
            case TypeIndex.eTypeFloat:
                AddFloats(reader, 1);
                break;
            case TypeIndex.eTypeString:
                _strings.Add(ReadText(reader));
                break;
            case TypeIndex.eTypeVector3:
                AddFloats(reader, 3);
                break;
            case TypeIndex.eTypeLong:
                _longs.Add(reader.ReadInt64());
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
            _floats.Add(reader.ReadSingle());
    }

    private void AddCurve(BinaryReader reader)
    {
        int keys = CheckCount(reader, reader.ReadInt32(), FloatsPerKey * sizeof(float) + sizeof(int));
        _ints.Add(keys);
        if (keys == 0)
            return;

        // The two wrap modes; then each key ends with its weighted sides.
        _ints.Add(reader.ReadInt32());
        _ints.Add(reader.ReadInt32());
        for (; keys > 0; keys--)
        {
            AddFloats(reader, FloatsPerKey);
            _ints.Add(reader.ReadInt32());
        }
    }
}
