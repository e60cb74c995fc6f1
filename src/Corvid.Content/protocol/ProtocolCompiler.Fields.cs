/*
 * Reads one field of a declaration, such as "int[4] items if > 5", into the parameters that the
 * protocol description holds. ReadField deals with the special forms "switch" and "end", then has
 * ReadType set the type and ReadModifiers the count and condition. Malformed text throws a
 * FormatException, which Compile reports at the declaration's place. Structure names are looked up
 * in _structIds, so each must have been added before compiling starts.
 */
using System.Text.RegularExpressions;
using NetWorkUnit;
using static NetWorkUnit.NetWorkProtocolParser;

namespace Corvid.Content;

internal sealed partial class ProtocolCompiler
{
    private static readonly attr_source[] IdTables = [new actor_source(), new monster_source()];

    /// <summary>
    /// Looks the name up as a public field of each table in turn; the first table that has it gives
    /// the id, and null means that none has.
    /// </summary>
    private static int? AttributeId(string name) =>
        IdTables
            .Select(table => (int?)table.GetType().GetField(name)?.GetValue(table))
            .FirstOrDefault(id => id is not null);

    private static void ReadModifiers(ProtocelParams field, string[] words)
    {
        switch (words)
        {
            case []:
                break;
            // Takes "length" off and reads the rest anew, so a condition may follow it.
            case ["length", .. var rest]:
                field.count = 1;
                ReadModifiers(field, rest);
                break;
            case ["compare"]:
                field.condition = eSkipMethod.eCompareValue;
                break;
            // The guard tells the two forms of "if" apart. "if in 1 2" fits this shape too, but
            // "in" is no attribute, so it falls to the next case with index 0 and the values 1 and
            // 2. A misspelt attribute also falls through and is then refused as an unknown test.
            case ["if", var attribute, var test, _, ..] when AttributeId(attribute) is { } id:
                SetCondition(field, id, test, words[3..]);
                break;
            case ["if", var test, _, ..]:
                SetCondition(field, 0, test, words[2..]);
                break;
            default:
                throw new FormatException($"'{string.Join(' ', words)}' is not length, compare or a condition.");
        }
    }

    private static void SetCondition(ProtocelParams field, int attribute, string test, string[] values)
    {
        field.condition = test switch
        {
            ">" => eSkipMethod.eGreater,
            "<" => eSkipMethod.eLess,
            "=" => eSkipMethod.eEqual,
            "in" => eSkipMethod.eContain,
            "not" => eSkipMethod.eNot_Contain,
            _ => throw new FormatException($"'{test}' is not >, <, =, in or not."),
        };
        field.condition_args = new ProtocelSkipParams { index = attribute, args = [.. values.Select(int.Parse)] };
    }

    private ProtocelParams ReadField(string owner, string text)
    {
        string[] words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words is ["switch", _, ..])
        {
            // Branches are positions among the declared structures, counted from 0: the third one
            // declared gives 2, and "-" gives -1.
            List<int> branches =
            [
                .. words[1..].Select(branch => branch == "-" ? -1 : StructId(branch) - STRUCT_RECV_PREFIX),
            ];
            return new ProtocelParams
            {
                condition = eSkipMethod.eSwitchStruct,
                condition_args = new() { args = branches },
            };
        }
        // The end of an entity's attributes: what follows is not read, and the buffs and effects come next.
        if (words is ["end"])
            return new ProtocelParams { type = eDataType.EndOfAttr, subtype = eDataType.EndOfAttr };
        if (words is not [var type, var name, .. var modifiers])
            throw new FormatException($"'{text}' needs a type and a name.");

        ProtocelParams field = ReadType(type);
        field.name = name;
        ReadModifiers(field, modifiers);
        // For a name that starts with P_, C_ or F_, count carries the attribute's id. This must
        // follow ReadModifiers, whose "length" would otherwise overwrite the id with 1.
        if (Regex.IsMatch(name, "^[PCF]_"))
        {
            field.count = (short)(AttributeId(name) ?? throw new FormatException($"There is no attribute {name}."));
            AddToTypeTable(owner, field);
        }
        return field;
    }

    /// <summary>
    /// "int[4]" becomes an Array with subtype Int and count 4. "Item[]" splits into "Item" and an
    /// empty length, so it becomes an Array with count 0, subtype None and the structure's id.
    /// </summary>
    private ProtocelParams ReadType(string text)
    {
        string[] parts = text.TrimEnd(']').Split('[');
        // The enum has members that are not plain types, such as Struct and Array, so parsing
        // alone is not enough. A name outside this range is looked up as a structure.
        bool isPlain =
            Enum.TryParse(parts[0], ignoreCase: true, out eDataType plain)
            && plain is (>= eDataType.Bool and <= eDataType.Float) or eDataType.String;
        var field = new ProtocelParams
        {
            type = isPlain ? plain : eDataType.Struct,
            typename_id = isPlain ? 0 : StructId(parts[0]),
        };
        if (parts is [_, var length])
            (field.type, field.subtype, field.count) = (
                eDataType.Array,
                isPlain ? plain : eDataType.None,
                length == "" ? (short)0 : short.Parse(length)
            );
        return field;
    }

    // Changes travel as 32-bit items, and the client skips those whose code is narrower; so they are listed as Int.
    private void AddToTypeTable(string owner, ProtocelParams field)
    {
        // Several fields share their owner's table, keyed by the attribute id that ReadField has
        // just put in count. A repeated attribute keeps the last type.
        _info.attrstruct_typelookup.TryAdd(owner, []);
        _info.attrstruct_typelookup[owner][field.count] = (int)(
            field.type < eDataType.Int ? eDataType.Int : field.type
        );
    }

    private int StructId(string name) =>
        _structIds.TryGetValue(name, out int id) ? id : throw new FormatException($"There is no type '{name}'.");
}
