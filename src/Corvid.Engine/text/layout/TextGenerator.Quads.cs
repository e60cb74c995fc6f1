namespace CorvidEngine.UI;

public sealed partial class TextGenerator
{
    /// <summary>Inline pictures stand on the bottom of the line, this far below the baseline.</summary>
    private float PictureDrop => _settings.Font.Descent * _settings.FontSize;

    /// <summary>
    /// Replaces a mesh with one quad for each UTF-16 unit and each inline picture, in text order. Tags, blanks, tabs
    /// and line ends have none, nor has text that is cut off. Chat markup counts on this to find its vertices.
    /// </summary>
    public void Generate(string text, in TextSettings settings, MeshBuilder mesh)
    {
        Layout(text, settings);
        int atlasVersion = GlyphAtlas.Version;
        AddQuads(mesh);

        // The atlas has grown on the way, which moved the glyphs that were already taken.
        if (atlasVersion != GlyphAtlas.Version)
            AddQuads(mesh);
    }

    private void AddQuads(MeshBuilder mesh)
    {
        mesh.Clear();
        mesh.MakeRoomForQuads(Units.Length);
        for (int line = 0; line < LineCount; line++)
        {
            Row row = _rows[line];
            Rect box = BoxOf(row);
            (float pen, float baseline) = (box.X, Snap(box.Y + row.Bottom - row.Baseline));
            foreach (ref TextUnit unit in Units[row.Start..row.End])
            {
                if (!unit.IsBlank)
                    AddQuad(mesh, unit, new Vector2(Snap(pen), baseline));
                pen += unit.Advance;
            }
        }
    }

    private void AddQuad(MeshBuilder mesh, in TextUnit unit, Vector2 pen)
    {
        Color opacity = Color.White with { A = _settings.Color.A };
        if (unit.Character == TextUnit.Picture)
        {
            var area = new Rect(pen.X, pen.Y - PictureDrop, unit.Advance, unit.Size);
            mesh.AddQuad(
                area,
                unit.Sprite is { } sprite ? sprite.Uv : default,
                unit.Sprite is null ? Color.Clear : opacity
            );
            foreach (ref UIVertex vertex in mesh.Vertices[^4..])
                vertex.IsInlineSprite = unit.Sprite is not null;
            return;
        }

        Glyph glyph = unit.Character is < ' ' or '\u00A0'
            ? new Glyph(new Rect(0f, 0f, unit.Advance, 0f), default)
            : _settings.Font.GetGlyph(unit.Character, unit.Style, unit.Size, _settings.PixelScale);
        mesh.AddQuad(
            new Rect(pen + glyph.Area.Min, glyph.Area.Size),
            glyph.Uv,
            unit.Color is { } marked ? marked * opacity : _settings.Color
        );
    }

    private float Snap(float position) => MathF.Round(position * _settings.PixelScale) / _settings.PixelScale;
}
