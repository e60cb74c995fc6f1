using NetWorkUnit;

[ScriptExport(typeof(entity_attr), "CS")]
[Members("guid:get")]
internal static partial class NetWorkUnit_entity_attrWrap;
