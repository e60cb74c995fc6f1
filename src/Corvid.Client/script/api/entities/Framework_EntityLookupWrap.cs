[ScriptExport(typeof(Framework.EntityLookup), "Framework")]
internal static partial class Framework_EntityLookupWrap;
