/*
 * Holds the rich-text settings as two maps keyed by number and turns them into bytes and back.
 * Read takes the parts in the order in which Encode writes them, so a change to one needs the same
 * change in the other.
 */
using ConfigData;

namespace Framework;

/// <summary>The content of the rich-text settings file.</summary>
public sealed class RichTextConf
{
    /// <summary>By icon type, a sprite name with {0} for the icon's id.</summary>
    public Dictionary<int, string> icon_fmt { get; } = [];
    public Dictionary<int, ImageConf> images { get; } = [];

    /// <summary>
    /// Adds without clearing first, so it expects empty maps: a repeated key makes Add throw, and
    /// what was added before a failure stays.
    /// </summary>
    public void Read(RawFile file)
    {
        for (int left = file.ReadCount(); left > 0; left--)
            icon_fmt.Add(file.ReadInt(), file.ReadString());
        for (int left = file.ReadCount(); left > 0; left--)
            images.Add(file.ReadInt(), new ImageConf(file.ReadString(), file.ReadString(), file.ReadBool()));
    }

    public byte[] Encode() =>
        RawFile.Encode(file =>
        {
            file.WriteRecords(icon_fmt, format =>
            {
                file.WriteInt(format.Key);
                file.WriteString(format.Value);
            });
            file.WriteRecords(images, image =>
            {
                file.WriteInt(image.Key);
                file.WriteString(image.Value.sprite_name);
                file.WriteString(image.Value.abname);
                file.WriteBool(image.Value.setNative);
            });
        });
}
