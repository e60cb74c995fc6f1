namespace ActorSystem;

/// <summary>Marks an object as standing for an actor among bodies that touch. It has no behaviour of its own.</summary>
public class ActorPhysicBase : Behaviour
{
    public Actor? mOwner;
}
