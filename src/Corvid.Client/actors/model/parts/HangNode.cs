namespace ActorSystem;

/// <summary>A piece of a part that hangs on a hard point of its own, such as the second of a pair of blades.</summary>
public sealed class HangNode
{
    public string _hangName = "";
    public AttachmentBehavior? _attachment;
}
