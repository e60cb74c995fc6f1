using NetWorkUnit;

[ScriptExport(typeof(monster_attr), "CS")]
internal static partial class NetWorkUnit_monster_attrWrap;
