[ScriptExport(typeof(Framework.SceneInterface), "CS")]
[Members("LoadSceneMap Load_SceneData SetSceneCamera EnableSwitchSceneEffect SetLOD SetSceneAllReady")]
[Members("PreloadModelAssetList PreloadEffectAssetList HideSceneTriggerEffects")]
internal static partial class Framework_SceneInterfaceWrap;
