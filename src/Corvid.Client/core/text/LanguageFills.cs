using GameState;

/// <summary>
/// The language texts that the client fills with values, and how many values each is given; every other text is shown
/// as it stands. The content builder checks the language table against it, since a text that does not fit its values
/// is only found in play, and then shows the player its placeholders.
/// </summary>
public static class LanguageFills
{
    /// <summary>{0} the level that the channel needs, {1} the channel's name.</summary>
    public const string ChannelLevel = "chat_send_lvl_error";

    /// <summary>{0} the whole seconds left before the channel takes another line. The key is its own text.</summary>
    public const string ChannelCooldown = "您的发言过于频繁，请{0}秒后再试";

    /// <summary>{0} the buff's stack count.</summary>
    public const string BuffLayers = "buff_layer_count_fmt";

    private static readonly Dictionary<string, int> Values = Build();

    /// <summary>How many values the client fills the text of the key with; null for a text that it shows as it stands.</summary>
    public static int? ValuesOf(string key) => Values.TryGetValue(key, out int count) ? count : null;

    private static Dictionary<string, int> Build()
    {
        Dictionary<string, int> values = new(StringComparer.Ordinal)
        {
            [ChannelLevel] = 2,
            [ChannelCooldown] = 1,
            [BuffLayers] = 1,
            // A skill that cannot be used now, by its name.
            [SkillControl.skillUse_cantUse] = 1,
        };
        // The server's refusal of a cast is told by the answer's name, with the skill's name.
        foreach (string refusal in Enum.GetNames<SkillControl.eUseSkillRet>())
            values[refusal] = 1;
        return values;
    }
}
