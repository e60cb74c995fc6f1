/// <summary>The plate of something that is there for a limited time.</summary>
public sealed class HUDTIME : HUDComponent;
