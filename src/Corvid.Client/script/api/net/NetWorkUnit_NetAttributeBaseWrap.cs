using NetWorkUnit;

[ScriptExport(typeof(NetAttributeBase), "NetWorkUnit")]
[Members("GetInt SetInt GetByte SetByte GetUInt SetUInt GetLong SetLong GetULong SetULong GetString SetString")]
[Members("GetFloat SetFloat GetUIntGuard GetLongGuard GetULongGuard")]
internal static partial class NetWorkUnit_NetAttributeBaseWrap;
