[ScriptExport(typeof(ActorSystem.BossBornUIController), "CS")]
[Members("Instance:get Init UnRegesterEventListener")]
internal static partial class ActorSystem_BossBornUIControllerWrap;
