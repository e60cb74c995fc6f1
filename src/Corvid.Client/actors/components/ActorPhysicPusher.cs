namespace ActorSystem;

/// <summary>Marks an actor that pushes others aside.</summary>
public sealed class ActorPhysicPusher : ActorPhysicBase;
