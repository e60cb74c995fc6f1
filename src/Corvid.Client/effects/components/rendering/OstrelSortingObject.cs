/// <summary>A marker that templates may carry. It does nothing.</summary>
public sealed class OstrelSortingObject : Component;
