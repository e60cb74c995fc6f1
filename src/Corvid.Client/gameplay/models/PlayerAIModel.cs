/*
 * Exposes the player AI table, built here from an explicit path and the row type's own key limit,
 * splitter and checksum.
 */
using ConfigData;
using CorvidCommon;

namespace GameState;

/// <summary>Owns the table of the player's AI.</summary>
public sealed class PlayerAIModel : Singleton<PlayerAIModel>
{
    public readonly RawDataIntDictionary<playeraiconfig> playerAIConfig = new(
        "config/rawdata/playeraiconfig",
        playeraiconfig.MAXKEY,
        playeraiconfig.SPLITTER,
        playeraiconfig.CRC
    );
}
