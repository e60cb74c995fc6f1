[ScriptExport(typeof(Framework.MapEventInterface), "CS")]
[Members("PlayMapCameraAnimation Create_Ground_RunEffectControl Create_Ground_EnvirSoundControl Instance:get")]
internal static partial class Framework_MapEventInterfaceWrap;
