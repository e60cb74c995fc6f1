namespace ActorSystem;

/// <summary>The slots of an actor's model. A member's name is the slot's key, in tables and scripts too.</summary>
public enum eBodyParts
{
    BODY,
    HP_FACE,
    HP_HAIR,
    HP_HAT,
    HP_LH,
    HP_RH,
    HP_WING,
    COMMON,
    MOUNT,
    UNKNOWN,
    RESERV1,
    RESERV2,
    RESERV3,
    RESERV4,
    RESERV5,
    RESERV6,
    RESERV7,
    RESERV8,
    RESERV9,
    MAX,
}
