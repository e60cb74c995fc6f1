namespace CSGUI;

/// <summary>An event with a count, such as the repeats of a held button.</summary>
public sealed class OnNumberHandler : Signal<int>;
