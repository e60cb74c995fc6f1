namespace CSGUI;

/// <summary>Any other event of the pointer that templates can listen to.</summary>
public sealed class OnEventHandler : Signal;
