using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>Text operations. Wherever one takes a pattern, it is a regular expression.</summary>
public static class StringTools
{
    /// <summary>Null when there is no match, or an empty one.</summary>
    public static string? GetFirstMatch(string str, string regexStr) =>
        Regex.Match(str, regexStr).Value is { Length: > 0 } match ? match : null;

    /// <summary>Null when there is no match.</summary>
    public static string[]? GetAllMatchs(string str, string regexStr) => GetAllMatchs2(str, regexStr)?.ToArray();

    /// <inheritdoc cref="GetAllMatchs"/>
    public static List<string>? GetAllMatchs2(string str, string regexStr) =>
        Regex.Matches(str, regexStr) is { Count: > 0 } matches ? [.. matches.Select(match => match.Value)] : null;

    /// <summary>Fills {0}, {1} and so on, but no more numbers than the text has placeholders.</summary>
    public static string Format(string str, params object?[] args)
    {
        int count = Math.Min(Regex.Count(str, @"\{[0-9]+\}"), args.Length);
        for (int index = 0; index < count; index++)
            str = str.Replace($"{{{index}}}", Convert.ToString(args[index], CultureInfo.InvariantCulture));
        return str;
    }

    public static string[] Split(string str, string splitStr) => Regex.Split(str, splitStr);

    public static List<string> Split2(string str, string splitStr) => [.. Split(str, splitStr)];

    public static string Replace(string str, string str1, string str2) => Regex.Replace(str, str1, str2);

    public static string RemoveReturn(string str) => Replace(str, @"\r\n|\r|\n", "");

    /// <summary>Whether the remote dotted version is newer than the local one.</summary>
    public static bool isNeedUpdata(string wwwVer, string? localVer)
    {
        if (string.IsNullOrEmpty(localVer))
            return true;

        string[] remote = wwwVer.Split('.');
        string[] local = localVer.Split('.');
        for (int index = 0; index < Math.Max(remote.Length, local.Length); index++)
        {
            if (GetValue(remote, index).CompareTo(GetValue(local, index)) is not 0 and int order)
                return order > 0;
        }
        return false;
    }

    /// <summary>0 beyond the end.</summary>
    public static int GetValue(string[] strs, int ind) =>
        ind < strs.Length ? int.Parse(strs[ind], CultureInfo.InvariantCulture) : 0;

    public static string? GetExName(string str) => GetFirstMatch(str, @"(?<=\.)[^\.]+$");

    public static string RemoveExName(string str) => GetFirstMatch(str, @".+(?=\.)") ?? str;

    /// <summary>The text's UTF-16 units as one little-endian number; meant for a single character.</summary>
    public static int String2Unicode(string str) => str.Reverse().Aggregate(0, (sum, unit) => (sum << 16) | unit);

    public static int[] String2Unicodes(string str) => [.. str.Select(unit => (int)unit)];

    public static bool IsNumber(string expression) => Regex.IsMatch(expression, @"^\-?[0-9]+(\.[0-9]*)?$");

    /// <summary>
    /// Spells a number below 1000 in the language table's Chinese numerals, and a longer one digit by digit. The words
    /// are put together by character position, so each is expected to be one character.
    /// </summary>
    public static string AnalysNumber2CNS(string numberr)
    {
        string[] words = new string[12];
        for (int digit = 0; digit < 10; digit++)
            words[digit] = Language.Get($"cNum_{digit}");
        words[10] = Language.Get("cNum_10");
        words[11] = Language.Get("cNum_100");
        (string zero, string ten, string hundred) = (words[0], words[10], words[11]);

        string text = string.Concat(numberr.Select(digit => words[int.Parse([digit], CultureInfo.InvariantCulture)]));
        if (numberr.Length == 2)
        {
            text = numberr[1] != '0' ? text.Insert(1, ten) : text.Replace(zero, ten);
            if (numberr[0] == '1')
                text = text[1..];
        }
        else if (numberr.Length == 3)
        {
            text = (numberr[1], numberr[2]) switch
            {
                ('0', '0') => text.Replace(zero, "") + hundred,
                ('0', _) => text.Insert(1, hundred),
                (_, '0') => text.Insert(1, hundred).Replace(zero, ten),
                _ => text.Insert(1, hundred).Insert(3, ten),
            };
        }
        return text;
    }

    /// <summary>Pads every character with blanks to a width of <paramref name="c"/>.</summary>
    public static string InsertSpace2String(string s, int c) =>
        string.Concat(s.Select(character => character.ToString().PadRight(Math.Max(c, 1))));
}
