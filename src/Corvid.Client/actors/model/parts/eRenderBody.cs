namespace ActorSystem;

/// <summary>The render group of a part, by which flashes and fades choose what they change.</summary>
public enum eRenderBody
{
    eNone,
    eBody,
    eAttachment,
}
