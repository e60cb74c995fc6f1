namespace CSGUI;

/// <summary>A plain window under a second name, which templates use.</summary>
public class CSGUIWindowBaseTweened : CSGUIWindowBase;
