namespace GameLogic;

/// <summary>A creature's answer to an order to walk.</summary>
public enum eWalkCommandResult
{
    eArrived = 0,
    eOK = 1,
    eError = 2,
    eBlockBySkill = 3,
}
