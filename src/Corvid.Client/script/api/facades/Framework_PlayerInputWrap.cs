[ScriptExport(typeof(Framework.PlayerInput), "CS")]
[Members("SetTable BindJoyStick UnBindJoyStick CreateTouchFilters AddTouchFilter Instance isMobileOperate")]
internal static partial class Framework_PlayerInputWrap;
