namespace CorvidEngine.UI;

/// <summary>A character's picture: where it lies from the pen on the baseline, and where it is on its font's texture.</summary>
internal readonly record struct Glyph(Rect Area, Rect Uv);
