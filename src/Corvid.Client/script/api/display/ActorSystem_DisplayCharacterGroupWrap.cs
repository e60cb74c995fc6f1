[ScriptExport(typeof(ActorSystem.DisplayCharacterGroup), "CS")]
internal static partial class ActorSystem_DisplayCharacterGroupWrap;
