namespace CSGUI;

/// <summary>The event of a click, which templates can listen to.</summary>
public sealed class OnClickHandler : Signal;
