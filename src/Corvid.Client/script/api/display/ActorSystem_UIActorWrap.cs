[ScriptExport(typeof(ActorSystem.UIActor), "CS")]
[Members("Create AddShaderName ChangeModel DestroySelf SetRotationSpeed DisableRotation SetClipPlaneOffset")]
[Members("SetRotation SetPostion SetAutoRotaion ShowInWindow")]
internal static partial class ActorSystem_UIActorWrap;
