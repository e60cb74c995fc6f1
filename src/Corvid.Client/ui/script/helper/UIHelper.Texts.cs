using System.Globalization;
using System.Text.RegularExpressions;
using CorvidEngine.UI;
using CSGUI;

namespace Lua;

public static partial class UIHelper
{
    /// <summary>Reads "#rrggbb". The first character may be any, and whatever follows the blue is ignored.</summary>
    public static Color HTMLRGBTOColor(string text)
    {
        byte[] channels = Convert.FromHexString(text.AsSpan(1, 6));
        return new(channels[0] / 255f, channels[1] / 255f, channels[2] / 255f, 1f);
    }

    public static void ChangeTextColor(GameObject target, string color) =>
        target.Transform.Require<Text>().Color = HTMLRGBTOColor(color);

    public static void ChangeTextExColor(GameObject target, string color) =>
        target.Transform.Require<TextEx>().Color = HTMLRGBTOColor(color);

    public static void ChangeOutLineColor(GameObject target, string color) =>
        target.Transform.Require<Outline>().Color = HTMLRGBTOColor(color);

    public static void TransformSetText(Transform root, string? path, string? text) =>
        root.Require<Text>(path ?? "").Content = text ?? "";

    public static void TransformSetRichLabelText(Transform root, string? path, string? text) =>
        root.Require<RichLabel>(path ?? "").Content = text ?? "";

    public static void TransformSetIcon(Transform root, string? path, string? icon) =>
        root.Require<CSGUIImage>(path ?? "").SetIcon(icon);

    public static string FormatToThousands(object? number) =>
        string.Format(CultureInfo.InvariantCulture, "{0:N0}", number);

    /// <summary>Like its neighbours, this counts in UTF-16 units.</summary>
    public static string[] SplitString(string text) => [.. text.Select(char.ToString)];

    public static string GetStrIndex(string text, int index) => text[index].ToString();

    public static int GetStrLen(string text) => text.Length;

    public static bool RegexIsMatch(string input, string pattern) => Regex.IsMatch(input, pattern);

    /// <summary>The groups of the first match by number. Without a match there is only group 0, which is empty.</summary>
    public static Dictionary<int, string> RegexMatch(string input, string pattern) =>
        Regex.Match(input, pattern).Groups.Values.Index().ToDictionary(group => group.Index, group => group.Item.Value);
}
