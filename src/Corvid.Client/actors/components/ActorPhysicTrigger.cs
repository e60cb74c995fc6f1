namespace ActorSystem;

/// <summary>Marks an actor that notices others without stopping them.</summary>
public sealed class ActorPhysicTrigger : ActorPhysicBase;
