namespace CSGUI;

/// <summary>Hears a tap on, or the creation of, a sub item of an accordion.</summary>
public delegate void OnComboSubItemClickDelegate(CSGUIComboSubItem item);
