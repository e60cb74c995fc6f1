using NetWorkUnit;

[ScriptExport(typeof(creature_attr), "CS")]
internal static partial class NetWorkUnit_creature_attrWrap;
