namespace CorvidCommon;

/// <summary>What an actor asks of the scene object whose body it is.</summary>
public interface ActorOwner
{
    bool StateIsMoving();
}
