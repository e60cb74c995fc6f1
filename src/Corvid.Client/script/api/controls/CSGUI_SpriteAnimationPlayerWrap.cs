[ScriptExport(typeof(CSGUI.SpriteAnimationPlayer), "CSGUI")]
[Members("syncParentLocalScale")]
internal static partial class CSGUI_SpriteAnimationPlayerWrap;
