[ScriptExport(typeof(List<GameObject>), "CS")]
[Members("New() Add Insert Remove RemoveAt RemoveAll Clear Contains IndexOf Find Sort(Comparison<GameObject>)")]
internal static partial class System_Collections_Generic_List_CorvidEngine_GameObjectWrap;
