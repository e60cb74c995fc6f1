namespace ConfigData;

/// <summary>Whom the main player may fight.</summary>
public enum ePKMode
{
    fpPeaceful = 0,
    fpTeam = 1,
    fpGuild = 2,
    fpGoodEvil = 3,
    fpPK = 4,
    fpServer = 5,
    fpStandPoint = 6,
    fpCount = 7,
}
