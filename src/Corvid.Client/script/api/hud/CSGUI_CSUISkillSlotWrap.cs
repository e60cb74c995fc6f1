[ScriptExport(typeof(CSGUI.CSUISkillSlot), "CS")]
[Members("IsCoolingDown SetCoolDown SetLockText LoadIcon GrayScale IconImage SkillID")]
[Members("SetSkill TrackPlayer")]
internal static partial class CSGUI_CSUISkillSlotWrap;
