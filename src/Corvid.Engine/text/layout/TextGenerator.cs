using System.Runtime.InteropServices;

namespace CorvidEngine.UI;

/// <summary>
/// Lays text out and makes its quads. It keeps the last text's units and lines, so a new colour, alignment or height
/// costs no new layout.
/// </summary>
public sealed partial class TextGenerator
{
    // Lets a rectangle that was sized to the preferred width hold its text in spite of rounding.
    private const float Slack = 0.01f;

    private readonly List<TextUnit> _units = [];
    private readonly List<Row> _rows = [];
    private string _text = "";
    private TextSettings _settings;
    private float _rowWidth = float.NaN;

    private Span<TextUnit> Units => CollectionsMarshal.AsSpan(_units);

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth(string text, in TextSettings settings)
    {
        Read(text, settings);
        float widest = 0f,
            width = 0f;
        foreach (ref TextUnit unit in Units)
        {
            width = unit.Character == '\n' ? 0f : width + unit.Advance;
            widest = MathF.Max(widest, width);
        }
        return widest;
    }

    /// <summary>The height of all lines at the area's width. An empty text has one line.</summary>
    public float PreferredHeight(string text, in TextSettings settings)
    {
        Layout(text, settings);
        return _rows[^1].Bottom;
    }

    /// <summary>Lays a text out, so that its lines and caret places can be asked for.</summary>
    public void Layout(string text, in TextSettings settings)
    {
        Read(text, settings);
        float width = settings.Wrap ? settings.Area.Width + Slack : float.PositiveInfinity;
        if (width != _rowWidth)
            BreakRows(width);

        LineCount = _rows.Count;
        while (settings.Truncate && LineCount > 1 && _rows[LineCount - 1].Bottom > settings.Area.Height + Slack)
            LineCount--;
    }

    private void Read(string text, in TextSettings settings)
    {
        bool same =
            text == _text
            && settings.Font == _settings.Font
            && settings.FontSize == _settings.FontSize
            && settings.Style == _settings.Style
            && settings.RichText == _settings.RichText
            && settings.Sprites == _settings.Sprites
            && settings.LineSpacing == _settings.LineSpacing
            && settings.LargestSize == _settings.LargestSize;
        (_text, _settings) = (text, settings);
        if (same)
            return;

        MarkupReader.Read(text, settings, _units);
        _rowWidth = float.NaN;
        _rows.Clear();
        LineCount = 0;
    }

    private void BreakRows(float limit)
    {
        CanvasStatistics.TextLayouts++;
        _rowWidth = limit;
        _rows.Clear();
        Span<TextUnit> units = Units;
        int start = 0,
            lastBreak = 0;
        float width = 0f;
        for (int index = 0; index < units.Length; index++)
        {
            ref TextUnit unit = ref units[index];
            if (unit.Character == '\n')
            {
                AddRow(start, index);
                (start, width) = (index + 1, 0f);
                continue;
            }

            width += unit.Advance;
            if (index == start || unit.Hangs || unit.Advance == 0f)
                continue;
            if (unit.MayBreakAfter(units[index - 1]))
                lastBreak = index;
            if (width > limit)
            {
                int end = lastBreak > start ? lastBreak : index;
                AddRow(start, end);
                (start, index, width) = (end, end - 1, 0f);
            }
        }
        AddRow(start, units.Length);
    }

    private void AddRow(int start, int end)
    {
        Font font = _settings.Font;
        float descent = font.Descent * _settings.FontSize;
        float ascent = start == end ? font.Ascent * _settings.FontSize : 0f;
        float pen = 0f,
            width = 0f;
        foreach (ref TextUnit unit in Units[start..end])
        {
            pen += unit.Advance;
            width = unit.Hangs ? width : pen;
            bool isPicture = unit.Character == TextUnit.Picture;
            ascent = MathF.Max(ascent, isPicture ? unit.Size - PictureDrop : font.Ascent * unit.Size);
            descent = MathF.Max(descent, isPicture ? 0f : font.Descent * unit.Size);
        }

        float top = _rows is [.., var last] ? last.Top + (last.Bottom - last.Top) * _settings.LineSpacing : 0f;
        _rows.Add(new Row(start, end, width, top, top + ascent, top + ascent + descent));
    }

    /// <summary>A line as a range of units, with heights measured down from the top of the text.</summary>
    private readonly record struct Row(int Start, int End, float Width, float Top, float Baseline, float Bottom);
}
