namespace GameLogic;

/// <summary>Why an AI has stopped. The AI states and the scripts have further numbers of their own.</summary>
public enum eAIStopReason
{
    eInternal = 4,
}
