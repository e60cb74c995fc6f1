using ConfigData;
using static NetWorkUnit.NetWorkProtocolParser;

namespace NetWorkUnit;

/// <summary>One parameter of a message, or one field of a structure.</summary>
public sealed class ProtocelParams
{
    public string name = "";
    public eDataType type;

    /// <summary>
    /// An array's fixed length, or 0 when a parameter before it gives that; above 0 on a number that is such a length; in
    /// an attribute list, the attribute's id.
    /// </summary>
    public short count;

    /// <summary>An array's element type; none for structures.</summary>
    public eDataType subtype;
    public eSkipMethod condition;
    public ProtocelSkipParams? condition_args;

    /// <summary>The id of its structure, or of its elements'.</summary>
    public int typename_id;

    public static ProtocelParams Read(RawFile file)
    {
        var parameter = new ProtocelParams
        {
            type = (eDataType)file.ReadByte(),
            subtype = (eDataType)file.ReadByte(),
            count = checked((short)file.ReadInt()),
            name = file.ReadString(),
            typename_id = file.ReadInt(),
            condition = (eSkipMethod)file.ReadInt(),
        };
        if (parameter.condition != eSkipMethod.eNone)
            parameter.condition_args = ProtocelSkipParams.Read(file);
        return parameter;
    }

    public void Write(RawFile file)
    {
        file.WriteByte((byte)type);
        file.WriteByte((byte)subtype);
        file.WriteInt(count);
        file.WriteString(name);
        file.WriteInt(typename_id);
        file.WriteInt((int)condition);
        if (condition == eSkipMethod.eNone)
            return;
        file.WriteInt(condition_args?.index ?? 0);
        RawFileWritter.WriteList(file, condition_args?.args);
    }

    /// <summary>Whether the condition holds for a value; null when it is no comparison.</summary>
    public bool? IsPresentFor(long value) =>
        (condition, condition_args?.args) switch
        {
            (eSkipMethod.eNone, _) => true,
            (eSkipMethod.eGreater, [var bound, ..]) => value > bound,
            (eSkipMethod.eLess, [var bound, ..]) => value < bound,
            (eSkipMethod.eEqual, [var bound, ..]) => value == bound,
            (eSkipMethod.eContain, _) => Lists(value),
            (eSkipMethod.eNot_Contain, _) => !Lists(value),
            _ => null,
        };

    private bool Lists(long value) => value == (int)value && condition_args?.args?.Contains((int)value) == true;
}
