namespace CorvidEngine.UI;

/// <summary>Sets children in a row, from the left.</summary>
public class HorizontalLayout() : LinearLayout(mainAxis: 0);
