[ScriptExport(typeof(CSGUI.CSUISkillSlot), "CS")]
[Members("IsCoolingDown SetCoolDown SetLockText LoadIcon GrayScale IconImage SkillID")]
internal static partial class CSGUI_CSUISkillSlotWrap;
