/*
 * Serves icon names and inline images from one RichTextConf, which the Conf getter loads when a
 * lookup first needs it. Creation sets Instance, and a later object takes the place of an earlier
 * one.
 */
using Common;
using ConfigData;

namespace Framework;

/// <summary>Answers icon names and inline images from the rich-text settings, which it reads at the first question.</summary>
public sealed class RichTextInterface : Behaviour
{
    public const string DataPath = "config/rawsetting/richtext.bytes";

    private RichTextConf? mRichTextConf;

    public static RichTextInterface? Instance { get; private set; }

    private RichTextConf Conf
    {
        get
        {
            if (mRichTextConf is null)
            {
                // Assigned before the read: if that throws, the first caller gets the exception,
                // and later calls answer from what was read until then.
                mRichTextConf = new RichTextConf();
                mRichTextConf.Read(RawFile.Over(DataLoader.ReadData(GamePath.WritablePath, DataPath)));
            }
            return mRichTextConf;
        }
    }

    public ImageConf? GetImageConf(int id) => Conf.images.GetValueOrDefault(id);

    public string GetIconName(int type, int id) =>
        Conf.icon_fmt.TryGetValue(type, out string? format)
            ? DataFormat.Fill(format, "icon_null", $"the rich-text icon_fmt of type {type}", id)
            : "icon_null";

    protected override void OnCreated() => Instance = this;
}
