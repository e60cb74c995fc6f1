namespace Charactors;

/// <summary>A cell of the face sheet, and the seconds for which it shows.</summary>
public readonly record struct ExpressionFrame(int index, float timer);
