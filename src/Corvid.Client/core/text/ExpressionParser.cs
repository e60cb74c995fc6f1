using System.Globalization;
using System.Text.RegularExpressions;

namespace Common;

/// <summary>
/// Evaluates formulas with variables, + - * / ^, parentheses, and max, min, sin and cos, by rewriting the text: a
/// sub-expression is found by pattern, evaluated and written back as a number until one number is left. Nothing is
/// reported: whatever cannot be read or divided counts as 0, and blanks are not skipped.
/// </summary>
public sealed class ExpressionParser
{
    // Wide enough for the smallest float, so that a value is never written back with an exponent, which the operand
    // patterns would read as two operands.
    private const string PlainNumber = "0.####################################################";

    private readonly Dictionary<string, float> values = [];

    // An innermost group, with the word before it when it is a call. A caret may stand inside it.
    private readonly Regex getUnit = new(@"\w*(?'Open'\()[^\(\)]+(?'-Open'\))(?(Open)(?!))");
    private readonly Regex getOperater = new(@"(?<=[\-]*\w+)[\+\-\*\/\^](?=[\-]*\w+)");
    private readonly Regex getFun = new(@"[^\(\)]+(?=\()");
    private readonly Regex getPow = new(@"[\-]*[0-9,A-Z,a-z,\.]+[\^][\-]*[0-9,A-Z,a-z,\.]+");
    private readonly Regex getMul = new(@"[\-]*[0-9,A-Z,a-z,\.]+[\*\/][\-]*[0-9,A-Z,a-z,\.]+");
    private readonly Regex getAdd = new(@"[\-]*[a-z,A-Z,0-9,\.]+[\+\-][\-]*[a-z,A-Z,0-9,\.]+");
    private readonly Regex getOparaParams = new(
        @"[\-]*[a-z,A-Z,0-9,\.]+(?=[\+\-\*\/\^])|(?<=[\+\-\\*\/\^])[\-]*[a-z,A-Z,0-9,\.]+"
    );
    private readonly Regex getIsNumber = new(@"^\-?[0-9]+(\.[0-9]*)?$");
    private readonly Regex removeSign = new(@"(?<=\().+(?=\))");
    private readonly Regex getIsFun = new(@"^\w+\([^\(\)]+\)$");
    private readonly Regex getFunParms = new(@"[^\(\),]+(?=,)|(?<=,)[^\(\),]+|(?<=\()[^,]+(?=\))");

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

    public bool IsNumber(string expression) => getIsNumber.IsMatch(expression);

    public bool IsFun(string expression) => getIsFun.IsMatch(expression);

    public float GetResult(string expression)
    {
        if (IsNumber(expression))
            return Number(expression);
        if (IsFun(expression))
            return GetFunResult(expression);
        if (!getUnit.IsMatch(expression))
            return getOperations(expression);

        // Each group is written back where it stands, so an equal text elsewhere is not touched.
        string rewritten = getUnit.Replace(expression, unit => Write(
                IsFun(unit.Value) ? GetResult(unit.Value)
                : removeSign.Match(unit.Value) is { Success: true } inside ? GetResult(inside.Value)
                : GetResult(unit.Value)
            ));
        return GetResult(rewritten);
    }

    /// <summary>Evaluates one call. Its arguments are numbers or variables; a longer one needs parentheses of its own.</summary>
    public float GetFunResult(string expression)
    {
        Match name = getFun.Match(expression);
        if (!name.Success)
            return 0f;

        List<float> parms = [.. getFunParms.Matches(expression).Select(parm => getParmValue(parm.Value))];
        return parms.Count == 0 ? 0f : GetFunRealResult(name.Value, parms);
    }

    /// <summary>Evaluates a text without parentheses: every "^" first, then "*" and "/", then "+" and "-", each from the left.</summary>
    public float getOperations(string expression)
    {
        while (!IsNumber(expression))
        {
            Match operation = getPow.Match(expression);
            if (!operation.Success)
                operation = getMul.Match(expression);
            if (!operation.Success)
                operation = getAdd.Match(expression);
            if (!operation.Success)
                return getParmValue(expression);

            // A minus that follows an operand is the operator before this operation, not its first operand's sign.
            (int start, int length) = (operation.Index, operation.Length);
            if (start > 0 && expression[start] == '-' && IsOperandCharacter(expression[start - 1]))
                (start, length) = (start + 1, length - 1);

            // Only this occurrence is rewritten: 11*2 holds the text 1*2 but is another product.
            float value = getSubOpera(expression.Substring(start, length));
            expression = string.Concat(expression.AsSpan(0, start), Write(value), expression.AsSpan(start + length));
        }
        return Number(expression);
    }

    /// <summary>Evaluates one operation of two operands.</summary>
    public float getSubOpera(string expression)
    {
        if (IsNumber(expression))
            return Number(expression);

        Match sign = getOperater.Match(expression);
        MatchCollection operands = getOparaParams.Matches(expression);
        if (!sign.Success || operands.Count < 2)
            return 0f;

        float left = getParmValue(operands[0].Value);
        float right = getParmValue(operands[1].Value);
        return sign.Value[0] switch
        {
            '+' => left + right,
            '-' => left - right,
            '*' => left * right,
            '/' => right == 0f ? 0f : left / right,
            _ => (float)Math.Pow(left, right),
        };
    }

    /// <summary>A number, or a variable with any number of minus signs before it; anything else is 0.</summary>
    public float getParmValue(string expression) =>
        IsNumber(expression) ? Number(expression)
        : expression.StartsWith('-') ? -getParmValue(expression[1..])
        : values.GetValueOrDefault(expression);

    private static bool IsOperandCharacter(char character) =>
        char.IsAsciiLetterOrDigit(character) || character is '.' or ',';

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static string Write(float value) => value.ToString(PlainNumber, CultureInfo.InvariantCulture);
}
