[ScriptExport(typeof(Framework.MovieStage), "CS"), Members("CreateModel SetActorOrgPosition")]
internal static partial class Framework_MovieStageWrap;
