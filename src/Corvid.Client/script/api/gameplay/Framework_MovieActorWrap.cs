[ScriptExport(typeof(Framework.MovieActor), "CS")]
internal static partial class Framework_MovieActorWrap;
