[ScriptExport(typeof(SortOrderedRenderAgent), "CS", Step = 1)]
internal static partial class SortOrderedRenderAgentWrap;
