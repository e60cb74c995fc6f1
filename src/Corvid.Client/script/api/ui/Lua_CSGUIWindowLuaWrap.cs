[ScriptExport(typeof(Lua.CSGUIWindowLua), "CS", Step = 1)]
[Members("SetupMonoEvent UnBindLua SetVisible SetActive StartTimer StopTimer GetChildWindowLua")]
[Members("SetChildSpriteByPrefabIndex SetChildSpriteRenderByIndex InstantiatePrefab InstantiatePrefabFromAssetBunle")]
[Members("RegisterFitScreenEvent UnRegisterFitScreenEvent DoFitScreenActon AddAssetbunbleRef")]
[Members("SetChildSpriteAnimationPrefabIndex StopChildSpriteAnimation")]
[Members("SetChildMiniMapData AddChildMiniMapSign ShowChildMiniMapSigns ChildMiniMapWalkPath")]
internal static partial class Lua_CSGUIWindowLuaWrap;
