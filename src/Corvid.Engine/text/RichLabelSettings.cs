using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>What all rich labels share. The game loads it at start-up and makes it <see cref="Current"/>.</summary>
public sealed class RichLabelSettings : DataAsset
{
    private static RichLabelSettings? s_current;

    public Font? DefaultFont;

    /// <summary>What sprite tags choose from, by place or by name. They lie on one texture.</summary>
    public Sprite?[] Sprites = [];

    static RichLabelSettings() => Engine.Stopped += () => s_current = null;

    public static RichLabelSettings? Current
    {
        get => s_current.OrNull();
        set
        {
            s_current = value;
            foreach (RichLabel label in GameObject.FindAllOfType<RichLabel>())
                label.SetAllDirty();
        }
    }
}
