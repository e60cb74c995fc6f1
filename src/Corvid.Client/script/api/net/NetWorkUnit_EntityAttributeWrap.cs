using NetWorkUnit;

[ScriptExport(typeof(EntityAttribute), "CS")]
[Members("OverrideDefine")]
internal static partial class NetWorkUnit_EntityAttributeWrap;
