/*
 * Turns the wire form of a protobuf message into a Lua table, guided by the message's descriptor.
 * DecodeInto first sets the defaults, then reads tags until the input ends and hands each known
 * field to Store. Store sets or appends the value that PushValue reads, and PushValue calls
 * DecodeInto again for a nested message. They share one Lua stack, on which each level keeps its
 * table at a fixed index.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Corvid.Scripting;

/// <summary>
/// Reads a message into a table. Repeated fields and maps are always tables; a field whose absence the format cannot
/// express reads as its zero, and any other absent field as nil.
/// </summary>
internal static class ProtobufDecoder
{
    /// <summary>Fills the table on top of the stack.</summary>
    public static void DecodeInto(LuaStack stack, MessageDescriptor type, CodedInputStream input, int depth = 0)
    {
        // The outermost message has depth 0, so depth 64 is still read and 65 throws, which bounds
        // the recursion through PushValue.
        if (depth > ProtobufLibrary.DeepestMessage)
            throw new LuaException("messages nest too deeply");

        stack.Reserve(8);
        int table = stack.Top;
        foreach (FieldDescriptor field in type.Fields.InDeclarationOrder())
        {
            // Eight zero bytes give any default: they read as 0 for a number and as length 0 for a
            // string or message. A map entry gets a default even for a message value, because a
            // nil value would drop the entry from the map.
            if (field.IsRepeated)
                stack.NewTable();
            else if (!field.HasPresence || type.IsMapEntry)
                PushValue(stack, field, new CodedInputStream(new byte[8]), depth);
            else
                continue;
            stack.RawSet(table, field.Name);
        }

        // ReadTag gives 0 at the end of the input. Resetting the top drops the list or map that
        // Store leaves behind.
        for (uint tag; (tag = input.ReadTag()) != 0; stack.Top = table)
        {
            FieldDescriptor? field = type.FindFieldByNumber(GetTagFieldNumber(tag));
            if (field is not null && GetTagWireType(tag) == ProtobufEncoder.WireTypeOf(field))
            {
                Store(stack, table, field, input, depth);
            }
            else if (field is { IsRepeated: true } && GetTagWireType(tag) == WireType.LengthDelimited)
            {
                // A packed run holds bare values without tags, and is accepted whether or not the
                // field is declared packed: 01 02 03 in an int32 field appends 1, 2 and 3.
                for (CodedInputStream packed = input.ReadBytes().CreateCodedInput(); !packed.IsAtEnd; stack.Top = table)
                    Store(stack, table, field, packed, depth);
            }
            else
            {
                // The value must still be consumed, or the next read would take its bytes for a
                // tag.
                input.SkipLastField();
            }
        }
    }

    private static void Store(LuaStack stack, int table, FieldDescriptor field, CodedInputStream input, int depth)
    {
        if (!field.IsRepeated)
        {
            PushValue(stack, field, input, depth);
            stack.RawSet(table, field.Name);
            return;
        }

        // The list or map is there already, since DecodeInto makes one for each repeated field
        // before it reads any tag.
        stack.RawGet(table, field.Name);
        int items = stack.Top;
        PushValue(stack, field, input, depth);
        if (field.IsMap)
        {
            // The entry was decoded as a table of its own, just above the map. A later entry with
            // the same key replaces the earlier one.
            stack.RawGet(items + 1, "key");
            stack.RawGet(items + 1, "value");
            stack.RawSet(items);
        }
        else
        {
            stack.RawSet(items, stack.Length(items) + 1);
        }
    }

    private static void PushValue(LuaStack stack, FieldDescriptor field, CodedInputStream input, int depth)
    {
        switch (field.FieldType)
        {
            case FieldType.Double:
                stack.Push(input.ReadDouble());
                break;
            case FieldType.Float:
                stack.Push(input.ReadFloat());
                break;
            case FieldType.Bool:
                stack.Push(input.ReadBool());
                break;
            case FieldType.Int32 or FieldType.Enum:
                stack.Push(input.ReadInt32());
                break;
            case FieldType.UInt32:
                stack.Push(input.ReadUInt32());
                break;
            case FieldType.SInt32:
                stack.Push(input.ReadSInt32());
                break;
            case FieldType.Fixed32:
                stack.Push(input.ReadFixed32());
                break;
            case FieldType.SFixed32:
                stack.Push(input.ReadSFixed32());
                break;
            case FieldType.Int64:
                stack.Push(input.ReadInt64());
                break;
            case FieldType.UInt64:
                stack.Push(input.ReadUInt64());
                break;
            case FieldType.SInt64:
                stack.Push(input.ReadSInt64());
                break;
            case FieldType.Fixed64:
                stack.Push(input.ReadFixed64());
                break;
            case FieldType.SFixed64:
                stack.Push(input.ReadSFixed64());
                break;
            case FieldType.Message:
                stack.NewTable();
                // Cutting out the message's own bytes makes the inner loop end with them instead
                // of running on into the parent's fields.
                DecodeInto(stack, field.MessageType, input.ReadBytes().CreateCodedInput(), depth + 1);
                break;
            default:
                stack.PushBytes(input.ReadBytes().Span);
                break;
        }
    }
}
