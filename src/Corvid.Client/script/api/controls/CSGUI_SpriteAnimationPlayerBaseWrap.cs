[ScriptExport(typeof(CSGUI.SpriteAnimationPlayerBase), "CSGUI")]
[Members(
    "PlayAnimation SetFirstFrame DisableVisible Load SetAnimationId CheckWantToLoad ReplayAnimation",
    "UnLoadAnimationAsset SetVisualizeLocalPosition visualize IsSetNative PlayWhenEnable CompleteCallback isOverridePivot"
)]
internal static partial class CSGUI_SpriteAnimationPlayerBaseWrap;
