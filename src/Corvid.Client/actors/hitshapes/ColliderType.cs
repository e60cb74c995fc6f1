namespace ActorSystem;

/// <summary>The shapes with which a creature selects targets.</summary>
public enum ColliderType
{
    eNone,
    eCircle,
    eFan,
    eRect,
}
