using Common;
using ConfigData;

namespace Framework;

/// <summary>The rules and the looks of the channels. They are read once, at first use.</summary>
public sealed class ChatSettings
{
    public const string cDataPath = "config/rawsetting/chat_settings.bytes";

    /// <summary>What a line may hold when the settings do not say, as the content builder also takes.</summary>
    public const int DefaultInputLimit = 200;
    public const int DefaultEmoteLimit = 5;

    private static ChatSettings? mChatSettings;

    public Dictionary<int, int> flags = [];
    public Dictionary<int, int> crown = [];
    public OrderedDictionary<int, Chat_requirement> channel_settings = [];
    public int InputLimit = DefaultInputLimit;
    public int EmoteLimit = DefaultEmoteLimit;

    static ChatSettings() => Engine.Stopped += () => mChatSettings = null;

    /// <summary>The longest line that may be sent, markup included.</summary>
    public static int MaxInput => GetChatSettings().InputLimit;

    /// <summary>The most emote shortcuts that are decoded in one line.</summary>
    public static int MaxEmot => GetChatSettings().EmoteLimit;

    /// <summary>
    /// Read once: a file that is missing or damaged is logged once, and what was read before the damage stands, the
    /// defaults in place of the rest.
    /// </summary>
    public static ChatSettings GetChatSettings()
    {
        if (mChatSettings is { } known)
            return known;

        ChatSettings settings = mChatSettings = new ChatSettings();
        try
        {
            settings.Read(RawFile.Over(DataLoader.ReadData(GamePath.WritablePath, cDataPath)));
        }
        catch (Exception error)
        {
            EngineLog.Error(
                $"The chat settings {cDataPath} cannot be read, so the channels keep their defaults: {error.Message}"
            );
        }
        return settings;
    }

    public static Chat_requirement? Of(int channel) => GetChatSettings().channel_settings.GetValueOrDefault(channel);

    public byte[] Encode() =>
        RawFile.Encode(file =>
        {
            foreach (Dictionary<int, int> map in (Dictionary<int, int>[])[flags, crown])
            {
                file.WriteRecords(map, pair =>
                {
                    file.WriteInt(pair.Key);
                    file.WriteInt(pair.Value);
                });
            }
            file.WriteRecords(channel_settings, channel =>
            {
                file.WriteInt(channel.Key);
                channel.Value.Write(file);
            });
            file.WriteInt(InputLimit);
            file.WriteInt(EmoteLimit);
        });

    // Each part is kept as it is read, so that a damaged file loses only what follows the damage.
    private void Read(RawFile file)
    {
        for (int left = file.ReadCount(); left > 0; left--)
            flags.Add(file.ReadInt(), file.ReadInt());
        for (int left = file.ReadCount(); left > 0; left--)
            crown.Add(file.ReadInt(), file.ReadInt());
        for (int left = file.ReadCount(); left > 0; left--)
            channel_settings.Add(file.ReadInt(), Chat_requirement.Read(file));
        InputLimit = file.ReadInt();
        EmoteLimit = file.ReadInt();
    }

    /// <summary>The rules and the look of one channel. The quick style is the bottom panel's, the full one the window's.</summary>
    public sealed class Chat_requirement
    {
        /// <summary>The lowest level that may send.</summary>
        public int level;
        public int vip;
        public int cost;

        /// <summary>The seconds between two sends.</summary>
        public int cdtime;

        /// <summary>The channels that its buffer collects. With none, it has no buffer.</summary>
        public List<int> recv_channel = [];
        public string quickstyle_namefmt = "";
        public Color quickstyle_namecolor = Color.White;
        public Color quickstyle_textcolor = Color.White;
        public string fullstyle_namefmt = "";
        public Color fullstyle_namecolor = Color.White;
        public Color fullstyle_textcolor = Color.White;
        public string icon = "";
        public int maxBuf = 25;

        internal static Chat_requirement Read(RawFile file) =>
            new()
            {
                level = file.ReadInt(),
                vip = file.ReadInt(),
                cost = file.ReadInt(),
                cdtime = file.ReadInt(),
                recv_channel = file.ReadRecords(from => from.ReadInt(), sizeof(int)),
                quickstyle_namefmt = file.ReadString(),
                quickstyle_namecolor = ReadColor(file),
                quickstyle_textcolor = ReadColor(file),
                fullstyle_namefmt = file.ReadString(),
                fullstyle_namecolor = ReadColor(file),
                fullstyle_textcolor = ReadColor(file),
                icon = file.ReadString(),
                maxBuf = file.ReadInt(),
            };

        internal void Write(RawFile file)
        {
            foreach (int number in (ReadOnlySpan<int>)[level, vip, cost, cdtime])
                file.WriteInt(number);
            file.WriteRecords(recv_channel, file.WriteInt);
            WriteStyle(file, quickstyle_namefmt, quickstyle_namecolor, quickstyle_textcolor);
            WriteStyle(file, fullstyle_namefmt, fullstyle_namecolor, fullstyle_textcolor);
            file.WriteString(icon);
            file.WriteInt(maxBuf);
        }

        private static Color ReadColor(RawFile file) =>
            new(file.ReadFloat(), file.ReadFloat(), file.ReadFloat(), file.ReadFloat());

        private static void WriteStyle(RawFile file, string format, Color name, Color text)
        {
            file.WriteString(format);
            foreach (
                float part in (ReadOnlySpan<float>)[name.R, name.G, name.B, name.A, text.R, text.G, text.B, text.A]
            )
                file.WriteFloat(part);
        }
    }
}
