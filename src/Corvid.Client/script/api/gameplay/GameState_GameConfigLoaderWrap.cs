[ScriptExport(typeof(GameState.GameConfigLoader), "CS", Step = 1)]
[Members("PreloadGameConfig PreloadDeviceLayoutConfig New")]
internal static partial class GameState_GameConfigLoaderWrap;
