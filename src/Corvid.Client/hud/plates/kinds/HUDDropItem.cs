/// <summary>The plate of an item on the ground.</summary>
public sealed class HUDDropItem : HUDComponent;
