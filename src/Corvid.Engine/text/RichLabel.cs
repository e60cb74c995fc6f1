using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>
/// A text that also shows sprites in its flow, by tags such as &lt;sprite=2&gt; and &lt;sprite name=coin&gt;. They, and
/// its default font, come from <see cref="RichLabelSettings.Current"/>.
/// </summary>
public class RichLabel : Text
{
    public override TextSettings Settings =>
        base.Settings with
        {
            Sprites = RichLabelSettings.Current.OrNull()?.Sprites,
        };

    internal override Texture? InlineTexture =>
        RichLabelSettings.Current.OrNull()?.Sprites is [{ } first, ..] ? first.Texture : null;

    private protected override Font FallbackFont =>
        RichLabelSettings.Current.OrNull()?.DefaultFont is { IsDestroyed: false } font ? font : base.FallbackFont;
}
