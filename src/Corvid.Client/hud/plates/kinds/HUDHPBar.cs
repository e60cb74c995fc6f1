/// <summary>A plate that is only a bar.</summary>
public sealed class HUDHPBar : HUDComponent;
