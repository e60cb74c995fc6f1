using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The recycling list under the name that window templates use.</summary>
public class CSGUIRecyclingScroller : RecyclingScroller;
