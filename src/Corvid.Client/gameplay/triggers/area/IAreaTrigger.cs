namespace AreaTriggers;

/// <summary>An area that is checked against the main player's position.</summary>
public interface IAreaTrigger
{
    TriggerState CheckEventState(Vector3 mainPos);
}
