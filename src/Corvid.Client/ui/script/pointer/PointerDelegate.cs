using CorvidEngine.UI;

/// <summary>Hears an event of the pointer.</summary>
public delegate void PointerDelegate(PointerEvent pointer);
