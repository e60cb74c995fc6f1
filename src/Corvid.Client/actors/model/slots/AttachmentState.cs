namespace ActorSystem;

/// <summary>Where an <see cref="AttachmentSlot"/> stands between asking for a piece and giving it back.</summary>
public enum AttachmentState
{
    eNone,
    eLoading,
    eLoadFinish,
    eActive,
    eInActive,
    eHide,
}
