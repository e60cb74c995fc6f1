/*
 * Turns a Lua table into the wire form of a protobuf message, guided by the message's descriptor.
 * Encode looks up each field by name and passes it to WriteField, which chooses between a map, a
 * single value, tagged elements and a packed run. Write supplies a fresh buffer for each message,
 * map entry or packed run, because its length has to precede its content. WriteValue calls Encode
 * again for a nested message. The nested encoders share one Lua stack, so each step must leave it
 * at the height it found.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Corvid.Scripting;

/// <summary>Writes a table as a message. Fields that are nil are left out, and keys that name no field are ignored.</summary>
internal readonly struct ProtobufEncoder(LuaStack stack, CodedOutputStream output, int depth)
{
    public static byte[] Encode(LuaStack stack, MessageDescriptor type, int table, int depth = 0)
    {
        if (depth > ProtobufLibrary.DeepestMessage)
            throw new LuaException("messages nest too deeply");

        // A level holds at most three values at once: the field, and a map's key and value. Each
        // nested message reserves room again.
        stack.Reserve(6);
        return Write(stack, depth, encoder =>
        {
            foreach (FieldDescriptor field in type.Fields.InFieldNumberOrder())
            {
                stack.RawGet(table, field.Name);
                // Only nil is left out: a zero, false or empty string that the table holds is
                // written.
                if (!stack.IsNil(-1))
                    encoder.WriteField(field, stack.Top);
                stack.Pop();
            }
        });
    }

    /// <summary>
    /// ProtobufDecoder compares incoming tags with this too, so a change here alters what both
    /// sides accept.
    /// </summary>
    public static WireType WireTypeOf(FieldDescriptor field) =>
        field.FieldType switch
        {
            FieldType.Float or FieldType.Fixed32 or FieldType.SFixed32 => WireType.Fixed32,
            FieldType.Double or FieldType.Fixed64 or FieldType.SFixed64 => WireType.Fixed64,
            FieldType.String or FieldType.Bytes or FieldType.Message => WireType.LengthDelimited,
            FieldType.Group => throw new LuaException($"field '{field.Name}' is a group, which is not supported"),
            _ => WireType.Varint,
        };

    private static byte[] Write(LuaStack stack, int depth, Action<ProtobufEncoder> write)
    {
        var bytes = new MemoryStream();
        // Disposing the output flushes its buffer, so the bytes can be taken only afterwards. That
        // closes the memory stream as well, but ToArray still works on a closed one.
        using (var output = new CodedOutputStream(bytes, bufferSize: 64))
            write(new ProtobufEncoder(stack, output, depth));
        return bytes.ToArray();
    }

    /// <summary>
    /// The index must be absolute, because the map loop pushes keys and values above the table
    /// while still reading from it.
    /// </summary>
    private void WriteField(FieldDescriptor field, int index)
    {
        if (field.IsMap)
        {
            // Next replaces the key with the following key and value, so Pop removes the value
            // alone and leaves the key to continue from. Entries come out in the table's own
            // order, which Lua does not define.
            for (stack.PushNil(); stack.Next(index); stack.Pop())
            {
                int value = stack.Top;
                // A map entry travels as a message with the key as field 1 and the value as field
                // 2. In a string to int32 map numbered 3, a = 1 becomes 1A 05 0A 01 61 10 01.
                WriteNested(field, entry =>
                {
                    entry.WriteTagged(field.MessageType.FindFieldByNumber(1), value - 1);
                    entry.WriteTagged(field.MessageType.FindFieldByNumber(2), value);
                });
            }
        }
        else if (!field.IsRepeated)
        {
            WriteTagged(field, index);
        }
        else if (WireTypeOf(field) == WireType.LengthDelimited || !field.IsPacked)
        {
            WriteElements(field, index, tagged: true);
        }
        else if (stack.Length(index) > 0)
        {
            // One tag and one length cover the whole run, and an empty list writes nothing. The
            // int32 values 1, 2 and 300 in field 4 become 22 04 01 02 AC 02.
            WriteNested(field, packed => packed.WriteElements(field, index, tagged: false));
        }
    }

    private void WriteNested(FieldDescriptor field, Action<ProtobufEncoder> write)
    {
        output.WriteTag(field.FieldNumber, WireType.LengthDelimited);
        // The array is wrapped without a copy, which holds as long as nothing else keeps or
        // changes it; Write returns a new one each time. The depth stays the same, as only a
        // nested message counts as a level.
        output.WriteBytes(UnsafeByteOperations.UnsafeWrap(Write(stack, depth, write)));
    }

    private void WriteElements(FieldDescriptor field, int table, bool tagged)
    {
        for (int element = 1, count = stack.Length(table); element <= count; element++)
        {
            stack.RawGet(table, element);
            if (tagged)
                WriteTagged(field, stack.Top);
            else
                WriteValue(field, stack.Top);
            stack.Pop();
        }
    }

    private void WriteTagged(FieldDescriptor field, int index)
    {
        output.WriteTag(field.FieldNumber, WireTypeOf(field));
        WriteValue(field, index);
    }

    private void WriteValue(FieldDescriptor field, int index)
    {
        switch (field.FieldType)
        {
            case FieldType.Double:
                output.WriteDouble(stack.CheckNumber(index));
                break;
            case FieldType.Float:
                output.WriteFloat((float)stack.CheckNumber(index));
                break;
            case FieldType.Bool:
                output.WriteBool(stack.CheckBoolean(index));
                break;
            // An enumeration may be given by name. A number goes to the next case and is written
            // without a check that the type defines it.
            case FieldType.Enum when stack.TypeAt(index) == LuaType.String:
                string? name = stack.CheckString(index);
                output.WriteEnum(
                    field.EnumType.FindValueByName(name)?.Number
                        ?? throw new LuaException($"{field.EnumType.FullName} has no value '{name}'")
                );
                break;
            case FieldType.Int32 or FieldType.Enum:
                output.WriteInt32(stack.CheckInt32(index));
                break;
            case FieldType.UInt32:
                output.WriteUInt32((uint)stack.CheckInt32(index));
                break;
            case FieldType.SInt32:
                output.WriteSInt32(stack.CheckInt32(index));
                break;
            // Signed and unsigned values with the same 32 bits have the same four bytes, so one
            // writer serves both. The 64-bit cases below rely on the same rule.
            case FieldType.Fixed32 or FieldType.SFixed32:
                output.WriteSFixed32(stack.CheckInt32(index));
                break;
            case FieldType.Int64 or FieldType.UInt64:
                output.WriteUInt64(stack.CheckUInt64(index));
                break;
            case FieldType.SInt64:
                output.WriteSInt64(stack.CheckInt64(index));
                break;
            case FieldType.Fixed64 or FieldType.SFixed64:
                output.WriteFixed64(stack.CheckUInt64(index));
                break;
            case FieldType.Message:
                output.WriteBytes(UnsafeByteOperations.UnsafeWrap(Encode(stack, field.MessageType, index, depth + 1)));
                break;
            default:
                output.WriteBytes(ByteString.CopyFrom(stack.CheckBytes(index)));
                break;
        }
    }
}
