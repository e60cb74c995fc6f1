using System.Globalization;
using System.Text.RegularExpressions;

namespace Common;

/// <summary>
/// Evaluates formulas with variables, + - * / ^, parentheses, and max, min, sin and cos. Nothing is reported: whatever
/// cannot be read or divided counts as 0, and blanks are not skipped.
/// </summary>
public sealed partial class ExpressionParser
{
    // Wide enough for the smallest float, so that a value is never written back with an exponent.
    private static readonly string PlainNumber = "0." + new string('#', 52);
    private static readonly string[] Precedence = ["^", "*/", "+-"];

    private readonly Dictionary<string, float> values = [];

    /// <summary>An innermost group, with the name before it when it is a call.</summary>
    [GeneratedRegex(@"(?<name>\w*)\((?<inside>[^()]+)\)")]
    private static partial Regex getUnit { get; }

    [GeneratedRegex(@"^(?<operand>-*[\w.]+)((?<operator>[-+*/^])(?<operand>-*[\w.]+))*$")]
    private static partial Regex getChain { get; }

    [GeneratedRegex(@"^(?<name>\w+)\((?<inside>[^()]+)\)$")]
    private static partial Regex getIsFun { get; }

    public static bool IsNumber(string expression) => StringTools.IsNumber(expression);

    public static bool IsFun(string expression) => getIsFun.IsMatch(expression);

    public static float GetMax(List<float> parms) => parms.Max();

    public static float GetMin(List<float> parms) => parms.Min();

    public static float GetSin(List<float> parms) => MathF.Sin(parms[0]);

    public static float GetCos(List<float> parms) => MathF.Cos(parms[0]);

    public static float GetFunRealResult(string funName, List<float> parms) =>
        funName.ToLowerInvariant() switch
        {
            "max" => GetMax(parms),
            "min" => GetMin(parms),
            "sin" => GetSin(parms),
            "cos" => GetCos(parms),
            _ => 0f,
        };

    public void AddValue(string key, float value) => values[key] = value;

    public float GetResult(string expression)
    {
        while (!IsFun(expression) && getUnit.IsMatch(expression))
        {
            expression = getUnit.Replace(expression, unit =>
                (IsFun(unit.Value) ? GetFunResult(unit.Value) : getOperations(unit.Groups["inside"].Value)).ToString(
                    PlainNumber,
                    CultureInfo.InvariantCulture
                )
            );
        }
        return IsFun(expression) ? GetFunResult(expression) : getOperations(expression);
    }

    /// <summary>Evaluates one call. Its arguments are numbers or variables; a longer one needs parentheses of its own.</summary>
    public float GetFunResult(string expression)
    {
        GroupCollection call = getIsFun.Match(expression).Groups;
        List<float> arguments =
        [
            .. call["inside"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(getParmValue),
        ];
        return arguments.Count == 0 ? 0f : GetFunRealResult(call["name"].Value, arguments);
    }

    /// <summary>Evaluates a text without parentheses. Every operator, "^" included, works from left to right.</summary>
    public float getOperations(string expression)
    {
        GroupCollection chain = getChain.Match(expression).Groups;
        List<float> operands = [.. chain["operand"].Captures.Select(operand => getParmValue(operand.Value))];
        List<char> operators = [.. chain["operator"].Captures.Select(sign => sign.Value[0])];
        foreach (string level in Precedence)
        {
            while (operators.FindIndex(level.Contains) is >= 0 and int index)
            {
                operands[index] = getSubOpera(operands[index], operators[index], operands[index + 1]);
                operands.RemoveAt(index + 1);
                operators.RemoveAt(index);
            }
        }
        return operands.FirstOrDefault();
    }

    public float getParmValue(string operand) =>
        IsNumber(operand) ? float.Parse(operand, CultureInfo.InvariantCulture)
        : operand.StartsWith('-') ? -getParmValue(operand[1..])
        : values.GetValueOrDefault(operand);

    private static float getSubOpera(float left, char sign, float right) =>
        sign switch
        {
            '+' => left + right,
            '-' => left - right,
            '*' => left * right,
            '/' => right == 0f ? 0f : left / right,
            _ => (float)Math.Pow(left, right),
        };
}
