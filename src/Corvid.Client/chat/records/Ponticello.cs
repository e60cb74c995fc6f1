namespace Framework;

/// <summary>A voice pitch preset that the player picks for their recordings. Preset 1 sends them as they are.</summary>
public sealed class Ponticello
{
    public const int Unchanged = 1;

    public int Index { get; set; }

    /// <summary>How much faster the voice goes; 0 leaves the pace.</summary>
    public float Tmpo { get; set; }

    /// <summary>In semitones.</summary>
    public float Pitch { get; set; }
}
