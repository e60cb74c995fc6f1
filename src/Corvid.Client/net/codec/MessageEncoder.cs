/*
 * Turns values on the Lua stack into packet bytes, following the parameters of a message. Write
 * sends arrays to WriteArray and other types to WriteValue; the fields of a structure come back
 * through Write, so tables can nest. Bytes go out as values are checked, so after a false the
 * packet may hold part of a message and the caller must drop it. The parser's _lastwritecount
 * links a UChar or UShort to a later array, so parameters must be written in order.
 */
using Corvid.Scripting;
using static NetWorkUnit.NetWorkProtocolParser;

namespace NetWorkUnit;

/// <summary>Writes the script values of one outgoing message. A value that does not fit its parameter is logged and gives false.</summary>
internal readonly struct MessageEncoder(NetWorkProtocolParser parser, LuaStack stack, NetPacket packet)
{
    public bool Write(ProtocelParams parameter, int index) =>
        parameter.type == eDataType.Array ? WriteArray(parameter, index) : WriteValue(parameter, parameter.type, index);

    private static bool Refuse(string error)
    {
        EngineLog.Error(error);
        return false;
    }

    /// <summary>
    /// The type comes apart from the parameter so that an array can pass its subtype while its
    /// elements keep the array's name and typename_id.
    /// </summary>
    private bool WriteValue(ProtocelParams parameter, eDataType type, int index)
    {
        switch (type)
        {
            // Bool is in this range, so a script passes it as a number and a Lua boolean is
            // refused.
            case (>= eDataType.Bool and <= eDataType.UInt) or eDataType.Float:
                if (stack.TypeAt(index) != LuaType.Number)
                    return RefuseNumber(parameter, index, "number");
                WriteNumber(type, index);
                return true;
            case eDataType.Int64:
                if (!stack.IsInt64(index))
                    return RefuseNumber(parameter, index, "int64");
                packet.WriteInt64(stack.CheckInt64(index));
                return true;
            case eDataType.UInt64:
                if (!stack.IsUInt64(index))
                    return RefuseNumber(parameter, index, "uint64");
                packet.WriteUInt64(stack.CheckUInt64(index));
                return true;
            case eDataType.String:
                if (!Expect(parameter, index, LuaType.String))
                    return false;
                packet.WriteString(stack.CheckString(index));
                return true;
            case eDataType.Struct:
                return WriteStruct(parameter, index);
            // Also reached by an array whose subtype is Array, since elements do not pass through
            // Write.
            default:
                EngineLog.Warning("unsupported type");
                return false;
        }
    }

    private void WriteNumber(eDataType type, int index)
    {
        int whole = stack.CheckInt32(index);
        switch (type)
        {
            case eDataType.Bool:
                // Inverted, and the scripts are written for that.
                packet.WriteBool(stack.ToNumber(index) == 0);
                break;
            case eDataType.Char or eDataType.UChar:
                packet.WriteByte((byte)whole);
                break;
            case eDataType.Short or eDataType.UShort:
                packet.WriteUShort((ushort)whole);
                break;
            case eDataType.Float:
                packet.WriteFloat((float)stack.ToNumber(index));
                break;
            default:
                packet.WriteInt(whole);
                break;
        }
        // Other types leave the count as it was. After a UChar of 3 a variable array is written;
        // after a UChar of 0 it is left out.
        if (type is eDataType.UChar or eDataType.UShort)
            parser._lastwritecount = (ushort)whole;
    }

    private bool WriteStruct(ProtocelParams parameter, int index)
    {
        if (!Expect(parameter, index, LuaType.Table))
            return false;
        if (!parser._int_structLookup.TryGetValue(parameter.typename_id, out PFunction? structure))
            return Refuse($"write {parameter.name} struct not found {parameter.typename_id}");
        // Fields are matched by position, not by name: a structure of 3 args takes a table of
        // length 3, read from 1 to 3.
        if (stack.Length(index) != structure.args.Count)
        {
            EngineLog.Warning($"not match struct {structure.name}");
            return false;
        }

        for (int position = 1; position <= structure.args.Count; position++)
        {
            bool written = Write(structure.args[position - 1], PushElement(index, position));
            // Popped before the result is tested, so a failed field leaves the stack level too.
            stack.Pop();
            if (!written)
                return Refuse($"write {index} {position} struct error");
        }
        return true;
    }

    private bool WriteArray(ProtocelParams parameter, int index)
    {
        if (!Expect(parameter, index, LuaType.Table))
            return false;
        int length = stack.Length(index);
        if (parameter.count != 0 && parameter.count != length)
            return Refuse($"write {parameter.name} lastwritecount error");
        // A count of 0 in the parameter marks a variable length. No bytes are written here, and
        // the message goes on.
        if (parameter.count == 0 && parser._lastwritecount == 0)
            return true;

        // One count serves one array: a variable array that follows is left out unless a UChar or
        // UShort other than 0, elements included, is written in between.
        parser._lastwritecount = 0;
        eDataType elementType = parameter.subtype == eDataType.None ? eDataType.Struct : parameter.subtype;
        bool written = true;
        for (int position = 1; written && position <= length; position++)
        {
            written = WriteValue(parameter, elementType, PushElement(index, position));
            stack.Pop();
        }
        return written;
    }

    /// <summary>
    /// Leaves the element on the stack for the caller to pop. The index returned counts from the
    /// bottom, so it stays valid while deeper elements are pushed above it.
    /// </summary>
    private int PushElement(int table, int position)
    {
        stack.Reserve(2);
        stack.RawGet(table, position);
        return stack.Top;
    }

    private bool Expect(ProtocelParams parameter, int index, LuaType type) =>
        stack.TypeAt(index) == type
        || Refuse($"write {parameter.name} expect {type.ToString().ToLowerInvariant()} go {stack.TypeNameAt(index)}");

    private bool RefuseNumber(ProtocelParams parameter, int index, string expected) =>
        Refuse($"write {index} {parameter.name} expect {expected} go {stack.TypeNameAt(index)}");
}
