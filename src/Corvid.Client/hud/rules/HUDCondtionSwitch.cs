namespace CSGUI;

/// <summary>A request to switch one kind of name-plate rule on or off.</summary>
public readonly record struct HUDCondtionSwitch(HUDConditionType type, bool enable);
