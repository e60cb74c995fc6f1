using System.Text.Json;
using System.Text.Json.Serialization;
using CorvidCommon;

/// <summary>The table that says how damage is shown, which a scene gives this component as JSON.</summary>
public sealed class skillJsonConfig : SharedSingletonBehaviour<skillJsonConfig>
{
    public TextAsset? SkillDamageConfigDataAsset;

    /// <summary>The entries of each display group, in the order in which they are tried.</summary>
    public Dictionary<int, NumberStringOperation[]> SkillDamageConfig = [];

    /// <summary>How an entry's number is compared with the input.</summary>
    public enum OpCode
    {
        band = 0,
        nband = 1,
        eq = 2,
        neq = 3,
        gt = 4,
        ls = 5,
        any = 6,
    }

    /// <summary>The first entry of a group that accepts the damage's flags.</summary>
    public static NumberStringOperation? GetSkillDamagePrefab(int index, int input)
    {
        if (!hasInstance)
            return null;
        foreach (NumberStringOperation entry in Instance.SkillDamageConfig.GetValueOrDefault(index) ?? [])
        {
            if (entry.Accepts(input))
                return entry;
        }
        return null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        TextAsset? table = SkillDamageConfigDataAsset;
        SkillDamageConfigDataAsset = null;
        if (table.IsAlive())
            SkillDamageConfig = JsonSerializer.Deserialize(
                table.Text,
                SkillDamageConfigJson.Default.DictionaryInt32NumberStringOperationArray
            ) ?? [];
    }

    /// <summary>A test of a number, and the floating-text kind that it chooses.</summary>
    public class NumberOperation
    {
        public int numVal;
        public OpCode opCode;
        public int retNumber;

        public bool Accepts(int input) =>
            opCode switch
            {
                OpCode.band => (input & numVal) != 0,
                OpCode.nband => (input & numVal) == 0,
                OpCode.eq => input == numVal,
                OpCode.neq => input != numVal,
                OpCode.gt => numVal > input,
                OpCode.ls => numVal < input,
                _ => opCode == OpCode.any,
            };
    }

    /// <summary>A test of the damage's flags, with the prefix that it puts before the number.</summary>
    public sealed class NumberStringOperation : NumberOperation
    {
        public string? retString;
    }
}

/// <summary>The reader of the table, made when the client is built, so that a start does not look the classes over.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Dictionary<int, skillJsonConfig.NumberStringOperation[]>))]
internal sealed partial class SkillDamageConfigJson : JsonSerializerContext;
