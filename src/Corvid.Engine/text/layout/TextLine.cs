namespace CorvidEngine.UI;

/// <summary>One line of laid-out text.</summary>
/// <param name="Start">The index in the text of its first character.</param>
/// <param name="End">The index after its last character; a line feed that ends it is not part of it.</param>
/// <param name="Box">From the top of its tallest character to the bottom of its deepest, without closing blanks.</param>
public readonly record struct TextLine(int Start, int End, Rect Box);
