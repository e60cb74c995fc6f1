[ScriptExport(typeof(Framework.ChatActorInfo), "CS")]
[Members("actorID actorName actorlevel online")]
internal static partial class Framework_ChatActorInfoWrap;
