/*
 * Checks where rich text gets its icon names, images and emotes, and what happens when the
 * settings are bad. The first two tests put settings in place as JSON with UseContent and then ask
 * a RichTextInterface component for names. The last goes below the component and feeds
 * RichTextConf hand-written bytes, so that it can hold a repeated key. Content has to be in place
 * before the component is made.
 */
using ConfigData;
using Framework;
using GameState;

namespace Corvid.Client.Tests;

public sealed class RichTextSettingsTests : ClientTest
{
    [Fact]
    public void IconsAndImagesComeFromTheSettingsAndEmotesFromTheirTable()
    {
        UseContent(
            (
                "packages/config.ab/rawsetting/richtext.richtext.json",
                """
                {
                  "Icons": { "1": "icon_item_{0}" },
                  "Images": { "5": { "Sprite": "coin", "Package": "ui/common.ab", "NativeSize": false } }
                }
                """
            ),
            ("tables/emot_config.csv", "id,icon\n/xx,emot_smile")
        );
        RichTextInterface rich = new GameObject("RichText").AddComponent<RichTextInterface>();

        Assert.Same(rich, RichTextInterface.Instance);
        // Type 1 has the format icon_item_{0}, so id 17 gives icon_item_17. Type 2 has no format
        // and falls back to icon_null, not to null or an exception.
        Assert.Equal(("icon_item_17", "icon_null"), (rich.GetIconName(1, 17), rich.GetIconName(2, 17)));
        Assert.Equal(
            ("coin", "ui/common.ab", false),
            rich.GetImageConf(5) is { } image ? (image.sprite_name, image.abname, image.setNative) : default
        );
        // An unknown image gives null, unlike an unknown icon type, so callers have to check for
        // it.
        Assert.Null(rich.GetImageConf(6));

        CSGUIDataModel emotes = CSGUIDataModel.Instance();
        // The emotes come from the CSV table, not from the rich text settings, and are looked up
        // only after this call.
        emotes.StartupApplication();
        Assert.True(emotes.GetEmot("/xx", out string? icon));
        Assert.Equal("emot_smile", icon);
        Assert.False(emotes.GetEmot("/yy", out icon));
        Assert.Null(icon);
    }

    [Fact]
    public void AnIconFormatThatWantsMoreThanTheIdGivesTheEmptyIconAndIsLoggedOnce()
    {
        UseContent(
            (
                "packages/config.ab/rawsetting/richtext.richtext.json",
                """{ "Icons": { "1": "icon_item_{0}", "3": "icon_{0}_{1}" }, "Images": {} }"""
            )
        );
        RichTextInterface rich = new GameObject("RichText").AddComponent<RichTextInterface>();

        // The format of type 3 wants two values and gets only the id, so formatting fails. Two
        // different ids are asked for, to show that the failure is logged once for the format and
        // not once for each id.
        Assert.Equal(("icon_null", "icon_null"), (rich.GetIconName(3, 17), rich.GetIconName(3, 18)));
        Assert.Equal("icon_item_17", rich.GetIconName(1, 17));
        Log.Expect("icon_{0}_{1}");
        // Expect has used up the one matching entry, so a second one would be found here.
        Assert.False(Log.Contains("icon_{0}_{1}"));
    }

    /// <summary>A key that comes twice fails the read, and what came before it is kept.</summary>
    [Fact]
    public void ARepeatedIconTypeFailsTheReadAndKeepsTheEarlierEntries()
    {
        byte[] bytes = RawFile.Encode(file =>
        {
            // The layout is a count, then that many pairs of type and format. The zero after them
            // is the count for the next, empty section.
            file.WriteInt(3);
            foreach ((int type, string format) in (ReadOnlySpan<(int, string)>)[(1, "a{0}"), (2, "b{0}"), (1, "c{0}")])
            {
                file.WriteInt(type);
                file.WriteString(format);
            }
            file.WriteInt(0);
        });
        var conf = new RichTextConf();

        // The third entry repeats type 1 and throws. The first two are already in icon_fmt and
        // stay, and "a{0}" is not overwritten by "c{0}".
        Assert.Throws<ArgumentException>(() => conf.Read(RawFile.Over(bytes)));
        Assert.Equal(new Dictionary<int, string> { [1] = "a{0}", [2] = "b{0}" }, conf.icon_fmt);
    }
}
