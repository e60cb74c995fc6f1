/*
 * Looks up emote icons by name in a config table that StartupApplication creates; until that has
 * run, a lookup answers false.
 */
using System.Diagnostics.CodeAnalysis;
using ConfigData;
using CorvidCommon;

namespace GameState;

/// <summary>Knows the icon of each emote.</summary>
public sealed class CSGUIDataModel : Singleton<CSGUIDataModel>, IGameStateListener
{
    private RawDataDictionary<string, emot_config>? emotConfig;

    public void StartupApplication() => emotConfig = emot_config.CreateRawDataDictionary();

    public bool GetEmot(string name, [NotNullWhen(true)] out string? icon)
    {
        // Null from the table, the row or the icon ends as false.
        icon = emotConfig?.Get(name)?.icon;
        return icon is not null;
    }
}
