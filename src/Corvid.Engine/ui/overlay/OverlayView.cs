/*
 * Turns the laid-out items into UI objects. Show makes the canvas if there is none, then Draw
 * hands out slots in item order, each a box with a label as its child. Slots left over are hidden,
 * not destroyed, and serve again in a later frame. The _used counter starts from 0 in every call
 * and marks where the live slots end.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>Draws the overlay's items with reused graphics, on a canvas above all others that it makes when first needed.</summary>
internal sealed class OverlayView
{
    private readonly List<(RawImage Box, Text Label)> _slots = [];
    private Canvas? _canvas;
    private int _used;

    /// <summary>
    /// Items past the count are leftovers of earlier frames. A call with a count of 0 still
    /// matters, as it hides what the last frame drew.
    /// </summary>
    public void Show(List<OverlayItem> items, int count)
    {
        if (!_canvas.IsAlive())
        {
            // The boxes were children of the lost canvas, so their slots cannot serve on a new
            // one.
            _slots.Clear();
            _canvas = new GameObject("Overlay") { Layer = Layers.UI }.AddComponent<Canvas>();
            _canvas.GameObject.KeepAcrossScenes();
            _canvas.SortingOrder = short.MaxValue;
        }

        _used = 0;
        for (int index = 0; index < count; index++)
        {
            OverlayItem item = items[index];
            if (item.Color.A > 0f || item.Text.Length > 0)
                Draw(_canvas, item.Area, item.Color, item.Texture, item.Text, item.Alignment, item.TextColor);
            // The fill takes a slot of its own, after the item's box: a slider 160 pixels wide at
            // 0.25 gets a bar of 40.
            if (item.Fill > 0f)
                Draw(
                    _canvas,
                    item.Area with
                    {
                        Width = item.Area.Width * item.Fill,
                    },
                    item.FillColor,
                    null,
                    "",
                    default,
                    default
                );
        }
        for (int index = _used; index < _slots.Count; index++)
            _slots[index].Box.GameObject.SetActive(false);

        // The frame has laid out its canvases already.
        Canvas.UpdateAll();
    }

    private static T AddChild<T>(Transform parent)
        where T : Graphic, new()
    {
        T graphic = new GameObject(typeof(T).Name) { Layer = Layers.UI }.AddComponent<T>();
        graphic.Transform.SetParent(parent, keepWorldPose: false);
        return graphic;
    }

    private static (RawImage, Text) CreateSlot(Canvas canvas)
    {
        RawImage box = AddChild<RawImage>(canvas.Transform);
        box.RectTransform.SetAnchors(AnchorPreset.TopLeft);
        Text label = AddChild<Text>(box.Transform);
        label.RectTransform.Stretch();
        // Must follow Stretch, which sets the size delta to zero. With the pivot in the middle
        // this leaves 6 pixels at either side and 3 above and below.
        label.RectTransform.SizeDelta = new Vector2(-2f * OverlayItem.Inset, -OverlayItem.Inset);
        (label.FontSize, label.Wrap, label.RichText) = (OverlayItem.FontSize, false, false);
        return (box, label);
    }

    private void Draw(
        Canvas canvas,
        Rect area,
        Color color,
        Texture? texture,
        string text,
        Alignment alignment,
        Color textColor
    )
    {
        if (_used == _slots.Count)
            _slots.Add(CreateSlot(canvas));

        // A rectangle may be given with a negative size.
        area = Rect.FromMinMax(Vector2.Min(area.Min, area.Max), Vector2.Max(area.Min, area.Max));
        (RawImage box, Text label) = _slots[_used++];
        box.GameObject.SetActive(true);
        // The box hangs by its top left corner in a space where Y is up, so an area at (10, 20)
        // goes to (10, -20).
        box.RectTransform.Place(new Vector2(area.X, -area.Y), area.Size);
        (box.Color, box.Texture, label.Content, label.Alignment, label.Color) = (
            color,
            texture,
            text,
            alignment,
            textColor
        );
    }
}
