using Framework;

/// <summary>One recording that waits to be turned into words and sent as a voice line.</summary>
public sealed class SpeechPerHandModel
{
    public byte[] Buff { get; set; } = [];

    /// <summary>The seconds that the voice line shows.</summary>
    public int VoiceLength { get; set; }
    public bool IsPublic { get; set; }

    /// <summary>The partner of a private line, or null.</summary>
    public ChatActorInfo? ChatActorInfo { get; set; }
    public int Channel { get; set; }
}
