[ScriptExport(typeof(Lua.LuaCustomExport), "CS", Name = "", Step = LuaBinder.HostStep)]
[Members("BindWindow CreatureSetTable SpawnCreature CreateNPC CreateOtherPlayer CreatePlayer FindEntity")]
[Members("FindClosestEntity FindClosestEntityByID DetectEntityInCircle DetectEntityInRect DetectEntityInFan")]
[Members("entity_buffs_totable entity_handle_totable TableToObjectArray GameInterface_InitWithNetSkillList")]
[Members("GameInterface_Creature_UpdateWithNetSkillList GameInterface_Creature_InitWithNetSkillList")]
[Members("GameInterface_Creature_UpdateEntitySkill")]
internal static partial class Lua_LuaCustomExportWrap;
