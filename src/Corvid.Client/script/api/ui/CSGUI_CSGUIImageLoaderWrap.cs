[ScriptExport(typeof(CSGUI.CSGUIImageLoader), "CS")]
[Members("SetTexture assetBundleNameToLoad assetNameToLoad")]
internal static partial class CSGUI_CSGUIImageLoaderWrap;
