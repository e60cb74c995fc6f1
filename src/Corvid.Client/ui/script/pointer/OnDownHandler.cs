namespace CSGUI;

/// <summary>The event of a press, which templates can listen to.</summary>
public sealed class OnDownHandler : Signal;
