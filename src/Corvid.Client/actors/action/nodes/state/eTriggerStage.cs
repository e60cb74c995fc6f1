namespace ActionSystem;

/// <summary>When a node acts: as its tree starts, as it is reached, or as its tree ends.</summary>
public enum eTriggerStage
{
    eAwake,
    eStart,
    eComplete,
}
