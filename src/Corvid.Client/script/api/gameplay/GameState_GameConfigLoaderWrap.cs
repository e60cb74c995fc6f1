[ScriptExport(typeof(GameState.GameConfigLoader), "CS")]
[Members("PreloadGameConfig PreloadDeviceLayoutConfig New")]
internal static partial class GameState_GameConfigLoaderWrap;
