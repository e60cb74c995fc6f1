namespace CSGUI;

/// <summary>Hears a tap on, or the creation of, a main item of an accordion.</summary>
public delegate void OnComboMainItemClickDelegate(CSGUIComboMainItem item);
