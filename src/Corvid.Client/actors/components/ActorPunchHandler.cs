namespace ActorSystem;

/// <summary>Marks an actor that can be jolted by a blow. It has no behaviour of its own.</summary>
public sealed class ActorPunchHandler : Behaviour
{
    public Actor? _owner;

    public enum PunchTypes
    {
        eWHITTEN,
        ePOSITION,
        eSCALE,
        eROTATION,
    }
}
