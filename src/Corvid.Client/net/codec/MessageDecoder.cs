/*
 * Turns the bytes of a packet into script values by walking the parameter list of its message
 * description. PushArguments sets the element budget and starts RecvOnePass, which recurses
 * through structures, arrays and switch branches. A field marked as compare value is remembered on
 * the parser, and later conditions and switches test it, so fields must be read in their listed
 * order. The counters live in this struct, so a decode has to run on one instance and not on
 * copies.
 */
using Corvid.Scripting;
using static NetWorkUnit.NetWorkProtocolParser;

namespace NetWorkUnit;

/// <summary>Pushes the values of one received message on the script stack. Whatever is wrong with it throws.</summary>
internal struct MessageDecoder(NetWorkProtocolParser parser, LuaStack stack, NetPacket packet, int sid, int pid)
{
    // Structures may hold themselves, so without a limit a message could nest until the thread's stack ran out.
    private const int MaxDepth = 64;

    /// <summary>
    /// The array elements that a message may hold besides one for each of its bytes. An element of a record with no
    /// fields costs no bytes, so without this a few bytes of counts could ask for millions of tables.
    /// </summary>
    public const int SpareElements = 1024;

    /// <summary>
    /// Counts the active RecvOnePass calls, for switch branches as well as structures; the 65th
    /// nested one throws.
    /// </summary>
    private int _depth;
    /// <summary>
    /// One budget for the whole message, nested arrays included. With 10 bytes left at the start it
    /// is 1034.
    /// </summary>
    private long _elementsLeft;

    private enum Target
    {
        /// <summary>
        /// Values stay on the stack, one after another.
        /// </summary>
        Arguments,
        /// <summary>
        /// Values go into the table below them, under their position counted from 1.
        /// </summary>
        Elements,
        /// <summary>
        /// Values go into the table below them, under the parameter's name.
        /// </summary>
        Fields,
    }

    public void PushArguments(PFunction message)
    {
        _elementsLeft = (long)packet.Remaining + SpareElements;
        // A long argument list is handed over as one table, which bounds the stack slots that the
        // arguments take.
        bool packed = message.args.Count > readunpackcount;
        if (packed)
            stack.NewTable(arraySize: message.args.Count);
        RecvOnePass(message.args, packed ? Target.Elements : Target.Arguments);
    }

    /// <summary>
    /// A branch list is entered at start, the index of the switch in the outer list: a switch at
    /// index 2 continues with branch.args[2], and earlier entries of the branch are not read.
    /// </summary>
    private void RecvOnePass(List<ProtocelParams> parameters, Target target, int start = 0, int pendingLength = 0)
    {
        if (++_depth > MaxDepth)
            throw new InvalidDataException($"{sid} {pid} nests too deeply");
        // Repeated at each level, because the tables of the outer levels are still on the stack.
        stack.Reserve(readunpackcount + 4);

        for (int position = start; position < parameters.Count; position++)
        {
            ProtocelParams parameter = parameters[position];
            if (parameter.condition == eSkipMethod.eSwitchStruct)
            {
                if (ChooseBranch(parameter) is { } branch)
                    RecvOnePass(branch.args, target, position, pendingLength);
                // The branch supplies the rest of the list, so entries after the switch are not
                // read.
                break;
            }
            // An absent parameter ends the list; those after it are not in the packet either.
            if (!IsPresent(parameter))
                break;
            // Such a type reads no bytes and pushes nothing, but its position still counts,
            // leaving a gap in the keys.
            if (parameter.type > eDataType.Array)
                continue;

            PushParameter(parameter, ref pendingLength);
            // Exactly one value is on top now, with the table under it. A field without a name
            // gets its position as text, counted from 0, and the parameter keeps that name for
            // later messages.
            if (target == Target.Elements)
                stack.RawSet(-2, position + 1);
            else if (target == Target.Fields)
                stack.RawSet(-2, parameter.name.Length > 0 ? parameter.name : parameter.name = position.ToString());
        }
        _depth--;
    }

    private readonly bool IsPresent(ProtocelParams parameter)
    {
        if (parameter.condition is eSkipMethod.eNone or eSkipMethod.eCompareValue)
            return true;
        bool present = parameter.IsPresentFor(parser.longCompareValue)
            ?? throw new InvalidDataException($"condition error {sid} {pid}");
        // Only the flag is cleared. The number stays, so several parameters can depend on one
        // compare value.
        parser.bCompareValueSet = false;
        return present;
    }

    private readonly PFunction? ChooseBranch(ProtocelParams parameter)
    {
        List<int> branches = parameter.condition_args?.args
            ?? throw new InvalidDataException($"condition error {sid} {pid}");
        int choice = (int)parser.longCompareValue;
        // As uint a negative choice becomes huge, -1 being 4294967295, so one test covers both
        // ends.
        if ((uint)choice >= branches.Count)
        {
            EngineLog.Error($"unable to find eSwitchStruct index {choice}");
            choice = 0;
        }
        // A negative entry means that nothing follows for this choice.
        if (branches[choice] < 0)
            return null;

        int id = branches[choice] + STRUCT_RECV_PREFIX;
        // A missing branch is logged and returned as null, which also ends the list.
        if (!parser._int_structLookup.TryGetValue(id, out PFunction? branch))
            EngineLog.Error("unable to find nextstructindex " + id);
        return branch;
    }

    private void PushParameter(ProtocelParams parameter, ref int pendingLength)
    {
        switch (parameter.type)
        {
            case eDataType.Struct:
                PushStruct(
                    parser._int_structLookup.GetValueOrDefault(parameter.typename_id)
                        ?? throw new InvalidDataException(
                            $"unable to find struct {GetStructName(parameter.typename_id)}"
                        )
                );
                break;
            // A fixed count wins over a length read earlier. Either way the length is used up, so
            // it cannot leak into a later array.
            case eDataType.Array when parameter.count > 0 || pendingLength > 0:
                ParseReadArrayOnePass(parameter, parameter.count > 0 ? parameter.count : pendingLength);
                pendingLength = 0;
                break;
            // With a zero or negative length the array is nil, not an empty table.
            case eDataType.Array:
                stack.PushNil();
                break;
            default:
                PushValue(parameter.type);
                // A count on an integer marks it as the length of the next array: a value of 3
                // makes an array without a fixed count read three elements.
                if (parameter is { type: >= eDataType.Char and <= eDataType.UShort, count: > 0 })
                    pendingLength = (int)stack.ToNumber(-1);
                if (
                    parameter is { type: >= eDataType.Char and <= eDataType.UInt, condition: eSkipMethod.eCompareValue }
                )
                    (parser.longCompareValue, parser.bCompareValueSet) = ((long)stack.ToNumber(-1), true);
                break;
        }
    }

    /// <summary>
    /// 64-bit values go through SetWide because a double is exact only up to 2^53. The cast from
    /// UInt64 keeps the bits, so its largest value is passed as -1.
    /// </summary>
    private readonly void PushValue(eDataType type)
    {
        DataBlock block = DataBlock.GetDataBlock((byte)type);
        if (type == eDataType.Bool)
            block.SetNumber(packet.ReadBool() ? 1 : 0);
        else if (type == eDataType.Int64)
            block.SetWide(packet.ReadInt64());
        else if (type == eDataType.UInt64)
            block.SetWide((long)packet.ReadUInt64());
        else if (type == eDataType.String)
            block.data = packet.ReadString();
        else
            block.SetNumber(ReadNumber(type));
        block.Push(stack);
    }

    private readonly double ReadNumber(eDataType type) =>
        type switch
        {
            eDataType.Char => packet.ReadSByte(),
            eDataType.UChar => packet.ReadByte(),
            eDataType.Short => packet.ReadShort(),
            eDataType.UShort => packet.ReadUShort(),
            eDataType.Int => packet.ReadInt(),
            eDataType.UInt => packet.ReadUInt(),
            eDataType.Float => (double)packet.ReadFloat(),
            _ => throw new InvalidDataException($"unable to parse netpacket {sid} {pid}"),
        };

    /// <summary>
    /// The length pending outside is not passed on, but a compare value read inside replaces the
    /// outer one.
    /// </summary>
    private void PushStruct(PFunction structure)
    {
        stack.NewTable(hashSize: structure.args.Count);
        RecvOnePass(structure.args, Target.Fields);
    }

    private void ParseReadArrayOnePass(ProtocelParams parameter, int length)
    {
        // Charged before anything is allocated or read.
        if ((_elementsLeft -= length) < 0)
            throw new InvalidDataException(
                $"{sid} {pid} holds more array elements than its bytes allow: {length} more in {parameter.name}"
            );
        // The table is presized by the bytes left at most, so a large length alone reserves
        // little.
        stack.NewTable(arraySize: Math.Min(length, packet.Remaining));
        for (int position = 1; position <= length; position++)
        {
            if (parameter.subtype is (>= eDataType.Char and <= eDataType.UInt64) or eDataType.String)
                PushValue(parameter.subtype);
            else if (parser._int_structLookup.TryGetValue(parameter.typename_id, out PFunction? structure))
                PushStruct(structure);
            else if (parser._int_variableLookup.TryGetValue(parameter.typename_id, out structure))
                ParseVariableAttr(structure);
            else
                throw new InvalidDataException($"{sid} {pid} unable to find struct {parameter.typename_id}");
            stack.RawSet(-2, position);
        }
    }

    private readonly void ParseVariableAttr(PFunction structure)
    {
        // This byte is an index into structure.args and is what scripts get as type; it is no
        // eDataType code.
        int kind = packet.ReadByte();
        if (kind >= structure.args.Count)
            throw new InvalidDataException("struct GAMEATTRSHORT utype overflows args.Count");

        eDataType type = structure.args[kind].type;
        stack.NewTable(hashSize: 2);
        stack.SetField("type", kind);
        // Only UInt and Float are read as themselves. Other kinds are read as Int, even one
        // declared as Short.
        stack.SetField("value", ReadNumber(type is eDataType.UInt or eDataType.Float ? type : eDataType.Int));
    }
}
