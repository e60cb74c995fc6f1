[ScriptExport(typeof(Helpers.MapHelper), "CS")]
[Members("CanMove ClearSceneGridData GetAreaId GetAreaIDWithIndex HasPath2D FindTeleport InitTeleports")]
[Members("LoadScenceAndAddtion UnLoadScene UsingHeightMap SetRealWorldActive EnableMapCamera")]
[Members("ActiveEventTrigger DisactiveEventTrigger ShowSelectiveObstacle")]
[Members("SetMapCameraConfig SetRenderSettings SetCameraShaderComponent DisableCameraBaseEffect")]
internal static partial class Helpers_MapHelperWrap;
