/// <summary>A plate that is only a name.</summary>
public class HUDName : HUDComponent;
