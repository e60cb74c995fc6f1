namespace ActorSystem;

/// <summary>Marks an actor that can be jolted by a blow. It has no behaviour of its own.</summary>
public sealed class ActorPunchHandler : Behaviour
{
    public Actor? _owner;

    /// <summary>A blow lands without moving anything.</summary>
    public void DoPunch(bool bestmatch) { }

    public enum PunchTypes
    {
        eWHITTEN,
        ePOSITION,
        eSCALE,
        eROTATION,
    }
}
