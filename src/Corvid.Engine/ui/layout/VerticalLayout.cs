namespace CorvidEngine.UI;

/// <summary>Sets children in a column, from the top.</summary>
public class VerticalLayout() : LinearLayout(mainAxis: 1);
