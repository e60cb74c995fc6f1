namespace AreaTriggers;

/// <summary>Where the main player stands to an area trigger. Scripts get these numbers as the type of an event.</summary>
public enum TriggerState
{
    Enter = 1,
    Inside = 2,
    Leave = 3,
    OutSide = 4,
    Dead = 5,
    Other = 6,
}
