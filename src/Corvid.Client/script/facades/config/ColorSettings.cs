using Common;
using ConfigData;
using CorvidCommon;

namespace Framework;

/// <summary>The named colours of texts, such as those of item qualities.</summary>
public sealed class ColorSettings : Singleton<ColorSettings>, IGameStateListener
{
    private const string DataPath = "config/setting/color_alias.bytes";

    private readonly Dictionary<string, ColorAlias> mColorAlias = [];

    public static byte[] Encode(IReadOnlyCollection<KeyValuePair<string, Color>> aliases)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(aliases.Count);
        foreach ((string name, Color color) in aliases)
        {
            writer.Write(name);
            foreach (float channel in (ReadOnlySpan<float>)[color.R, color.G, color.B, color.A])
                writer.Write(channel);
        }
        return bytes.ToArray();
    }

    public void StartupApplication() => Guard.Run(() => Read(DataLoader.ReadData(GamePath.WritablePath, DataPath)));

    /// <summary>A name that is no alias may be a code itself; any other gives white.</summary>
    public string GetColorCode(string name) =>
        mColorAlias.TryGetValue(name, out ColorAlias? alias) ? alias.color_code
        : name.StartsWith('#') ? name
        : "#ffffffff";

    public Color GetColor(string name)
    {
        if (mColorAlias.TryGetValue(name, out ColorAlias? alias))
            return alias.Color;

        EngineLog.Error($"unable to find ColorAlias {name}");
        return Color.White;
    }

    /// <summary>The codes of the aliases "0", "1" and so on, then an empty text.</summary>
    public string[] GetAllColorCode() =>
        [.. Enumerable.Range(0, mColorAlias.Count).Select(index => GetColorCode($"{index}")), ""];

    internal void Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        for (int left = reader.ReadInt32(); left > 0; left--)
            mColorAlias[reader.ReadString()] = new(
                new Color(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())
            );
    }

    /// <summary>A named colour, with channels from 0 to 1, and its code: "#" and two upper-case hexadecimal digits a channel.</summary>
    public sealed class ColorAlias(Color color)
    {
        public readonly float color_r = color.R;
        public readonly float color_g = color.G;
        public readonly float color_b = color.B;
        public readonly float color_a = color.A;
        public readonly string color_code =
            $"#{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}{ToByte(color.A):X2}";

        public Color Color => new(color_r, color_g, color_b, color_a);

        private static int ToByte(float channel) => (int)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
    }
}
