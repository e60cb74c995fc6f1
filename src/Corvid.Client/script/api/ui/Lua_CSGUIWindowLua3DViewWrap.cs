[ScriptExport(typeof(Lua.CSGUIWindowLua3DView), "CS", Step = 1)]
[Members("SetChild3DDisplayStand Use3DDisplaySkill Clear3DDisplayCommon SetChildHideAttachmentPoint")]
[Members("SetDragRoateInfo SetCameaSkyBox")]
internal static partial class Lua_CSGUIWindowLua3DViewWrap;
