using NetWorkUnit;

[ScriptExport(typeof(actor_attr), "CS")]
internal static partial class NetWorkUnit_actor_attrWrap;
