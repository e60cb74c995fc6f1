[ScriptExport(typeof(Framework.StorySystem), "CS"), Members("StoryStart Instance:get")]
internal static partial class Framework_StorySystemWrap;
