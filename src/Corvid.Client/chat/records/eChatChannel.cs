namespace Framework;

/// <summary>The channels, by their numbers on the wire.</summary>
public enum eChatChannel
{
    eSystem = 0,
    eWorld = 1,
    eTeam = 2,
    eGuild = 3,
    ePrivate = 4,
    eUniverse = 5,
    eMap = 6,
    eVIP = 7,
    eAll = 100,
}
