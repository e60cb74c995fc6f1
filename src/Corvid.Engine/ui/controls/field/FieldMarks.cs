/*
 * Holds a caret box and one box for each selected line, and turns them into quads when its mesh is
 * built. CreateOver stretches it over the label as a child with the same pivot, so that boxes from
 * the label's layout fit its own local space. Mark measures the boxes anew and requests a mesh,
 * while IsCaretLit only switches the caret's quad.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>Draws the caret and the selection over the text of the input field that has the focus.</summary>
internal sealed class FieldMarks : MaskableGraphic
{
    private const float CaretWidth = 2f;

    private readonly List<Rect> _selection = [];
    private Color _selectionColor;
    private Rect _caret;
    private bool _isCaretLit;

    public bool IsCaretLit
    {
        set => ChangeMesh(ref _isCaretLit, value);
    }

    public Rect CaretOnScreen
    {
        get
        {
            Camera? camera = Canvas.OrNull()?.EventCamera;
            return Rect.FromMinMax(
                RectUtility.WorldToScreenPoint(camera, Transform.TransformPoint(_caret.Min)),
                RectUtility.WorldToScreenPoint(camera, Transform.TransformPoint(_caret.Max))
            );
        }
    }

    public static FieldMarks CreateOver(Text label)
    {
        FieldMarks marks = new GameObject("Caret") { Layer = label.GameObject.Layer }.AddComponent<FieldMarks>();
        marks.RaycastTarget = false;
        marks.Transform.SetParent(label.Transform, keepWorldPose: false);
        marks.RectTransform.Stretch();
        // With another pivot the local origins would differ, and the marks would be shifted
        // against the glyphs.
        marks.RectTransform.Pivot = label.RectTransform.Pivot;
        return marks;
    }

    /// <summary>Takes indices into the text that is shown; those outside it count as its ends.</summary>
    public void Mark(int caret, int from, int to, Color selectionColor)
    {
        if (GetComponentInParent<Text>() is not { } label)
            return;

        TextGenerator layout = label.Layout;
        (Color, _selectionColor, _caret) = (
            label.Color,
            selectionColor,
            layout.CaretAt(caret) with
            {
                Width = CaretWidth,
            }
        );
        _selection.Clear();
        for (int index = 0; index < layout.LineCount; index++)
        {
            TextLine line = layout.GetLine(index);
            // Skips lines that share no character with the selection. For a line from 0 to 5 and a
            // selection from 5 to 7, both sides are 5, so it gets no box.
            if (Math.Max(from, line.Start) >= Math.Min(to, line.End))
                continue;

            float left = layout.CaretAt(Math.Max(from, line.Start)).X;
            // Where the selection runs on, the box reaches the line's right edge. The LineOf test
            // matters at a line break: if that index belongs to the next line, its caret X would
            // be measured there.
            float right = to <= line.End && layout.LineOf(to) == index ? layout.CaretAt(to).X : line.Box.XMax;
            _selection.Add(line.Box with { X = left, Width = right - left });
        }
        SetVerticesDirty();
    }

    protected override void OnBuildMesh(MeshBuilder mesh)
    {
        foreach (Rect box in _selection)
            mesh.AddQuad(box, default, _selectionColor);
        // Added after the selection boxes, so the caret comes on top of them.
        if (_isCaretLit)
            mesh.AddQuad(_caret, default, Color);
    }
}
