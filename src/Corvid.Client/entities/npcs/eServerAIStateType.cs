namespace ConfigData;

/// <summary>The states of the server's AI, as bit numbers in a non-player's AI state attribute.</summary>
public enum eServerAIStateType
{
    asIdle = 0,
    asPratol = 1,
    asAttacked = 2,
    asChase = 3,
    asReturnHome = 4,
    asEntityAppear = 5,
    asInit = 6,
    asFlee = 7,
    asSpawn = 8,
    asTurnRound = 9,
}
