namespace CorvidEngine.UI;

public sealed partial class TextGenerator
{
    /// <summary>The lines of the last layout that are not cut off; at least one.</summary>
    public int LineCount { get; private set; }

    public TextLine GetLine(int line) =>
        new(TextIndex(_rows[line].Start), TextIndex(_rows[line].End), BoxOf(_rows[line]));

    /// <summary>The line on which a caret before a character stands.</summary>
    public int LineOf(int index)
    {
        int line = LineCount - 1;
        while (line > 0 && TextIndex(_rows[line].Start) > index)
            line--;
        return line;
    }

    /// <summary>A caret before a character, or after the last: no wider than a line, and as high as its line of text.</summary>
    public Rect CaretAt(int index)
    {
        Row row = _rows[LineOf(index)];
        Rect caret = BoxOf(row) with { Width = 0f };
        for (int unit = row.Start; unit < row.End && _units[unit].Index < index; unit++)
            caret.X += _units[unit].Advance;
        return caret;
    }

    /// <summary>The caret index nearest to a point. It never parts a surrogate pair.</summary>
    public int IndexAt(Vector2 point)
    {
        int line = 0;
        while (line < LineCount - 1 && point.Y < BoxOf(_rows[line]).Y)
            line++;

        Row row = _rows[line];
        float pen = BoxOf(row).X;
        foreach (ref TextUnit unit in Units[row.Start..row.End])
        {
            if (unit.Character != TextUnit.Trail && point.X < pen + unit.Advance * 0.5f)
                return unit.Index;
            pen += unit.Advance;
        }
        return TextIndex(row.End);
    }

    private int TextIndex(int unit) => unit < _units.Count ? _units[unit].Index : _text.Length;

    private Rect BoxOf(Row row)
    {
        (Rect area, Vector2 pivot) = (_settings.Area, _settings.Alignment.ToPivot());
        float top = area.YMax - (area.Height - _rows[LineCount - 1].Bottom) * (1f - pivot.Y);
        return new Rect(area.X + (area.Width - row.Width) * pivot.X, top - row.Bottom, row.Width, row.Bottom - row.Top);
    }
}
