namespace ActorSystem;

/// <summary>The role that an actor plays among bodies that touch.</summary>
public enum eActorPhysicType
{
    eNone,
    ePusher,
    eBlock,
    eTrigger,
    eProjectile,
}
