[ScriptExport(typeof(Framework.MovieStageScene), "CS"), Members("Create Load GetMovieAnimationStage KillSelf")]
internal static partial class Framework_MovieStageSceneWrap;
