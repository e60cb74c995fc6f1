namespace CSGUI;

/// <summary>The plain grid under a second name, which templates use.</summary>
public class CSGUIScrollViewBase : BaseScrollView;
