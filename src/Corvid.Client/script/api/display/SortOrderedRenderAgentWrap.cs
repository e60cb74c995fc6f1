[ScriptExport(typeof(SortOrderedRenderAgent), "CS")]
internal static partial class SortOrderedRenderAgentWrap;
