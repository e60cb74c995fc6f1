[ScriptExport(typeof(Lua.CSGUIWindowLua), "CS")]
[Members("SetupMonoEvent UnBindLua SetVisible SetActive StartTimer StopTimer GetChildWindowLua")]
[Members("SetChildSpriteByPrefabIndex SetChildSpriteRenderByIndex InstantiatePrefab InstantiatePrefabFromAssetBunle")]
[Members("RegisterFitScreenEvent UnRegisterFitScreenEvent DoFitScreenActon AddAssetbunbleRef")]
internal static partial class Lua_CSGUIWindowLuaWrap;
