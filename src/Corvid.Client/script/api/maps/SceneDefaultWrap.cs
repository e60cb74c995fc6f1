[ScriptExport(typeof(SceneDefault), "CS")]
[Members(
    "LAYER_DEFAULT LAYER_TOUCH_GROUND LAYER_NAV LAYER_ACTOR LAYER_PLAYER EFFECT_MAX_LOD SCENE_INVISIBLE_MASK UI_MASK"
)]
internal static partial class SceneDefaultWrap;
