using System.Text.RegularExpressions;

namespace Framework;

/// <summary>The tags that chat adds to rich text. Other players write what is matched here, so no pattern backtracks.</summary>
public static class ChatMarkup
{
    public const RegexOptions Linear = RegexOptions.Singleline | RegexOptions.NonBacktracking;

    /// <summary>
    /// Name, colour and value. The value is greedy because it may hold markup, so two links need white space between them.
    /// </summary>
    public static Regex Link { get; } = new(@"<a;(.*?);(.+?);(\S*);/>", Linear);

    /// <summary>Size and options.</summary>
    public static Regex Image { get; } = new(@"<quad size=(\d*\.?\d+%?)(.+?)/>", Linear);

    /// <summary>Seconds and the recording's id.</summary>
    public static Regex Voice { get; } = new(@"<v_o_i_c_e\s*len=(\d+)\s*id=(.*?)\s*/>", RegexOptions.NonBacktracking);

    public static Regex AnyTag { get; } = new("<.*?>", RegexOptions.NonBacktracking);

    public static string Colored(string text, string code) => $"<color={code}>{text}</color>";

    public static string ChannelLabel(string name) => Colored($"【{name}】", "#00CC66");

    public static string MakeLink(string name, string color, string value) => $"<a;{name};{color};{value};/>";

    /// <summary>Turns links into their coloured names, for a text that cannot be clicked.</summary>
    public static string FlattenLinks(string text) =>
        Link.Replace(text, link =>
            Colored(link.Groups[1].Value, ColorSettings.Instance().GetColorCode(link.Groups[2].Value))
        );

    public static string WithoutVoice(string text) => Voice.Replace(text, "");
}
