/*
 * Puts together controls the way a designer would, as extension methods on the parent component.
 * Add makes the placed child that the others start from; AddPlated puts an Image under the
 * control, and the field and the dropdown add labels and wire them up.
 */
using CorvidEngine.UI;

namespace Corvid.Testing;

/// <summary>Builds plain controls in code. Rectangles are in canvas units from the parent's bottom left.</summary>
public static class UiKit
{
    /// <summary>
    /// The raycaster goes on first, and a canvas is added only if the object has none by then.
    /// </summary>
    public static Canvas CreateCanvas() =>
        new GameObject("Canvas").AddComponent<GraphicRaycaster>().GameObject.GetOrAddComponent<Canvas>();

    public static T Add<T>(this Component parent, Rect rect, string? name = null)
        where T : Component, new()
    {
        // The rectangle comes first, so that when T is itself a RectTransform the last line
        // returns this one and adds no second.
        RectTransform child = new GameObject(name ?? typeof(T).Name).AddComponent<RectTransform>();
        child.SetParent(parent.Transform, keepWorldPose: false);
        child.SetAnchors(AnchorPreset.BottomLeft);
        child.Place(rect.Min, rect.Size);
        return child.GameObject.GetOrAddComponent<T>();
    }

    /// <summary>A component on a plate of colour, which takes the pointer.</summary>
    public static T AddPlated<T>(this Component parent, Rect rect, Color? color = null)
        where T : Component, new()
    {
        // Named after the control, as the plate and the control share one object.
        Image plate = parent.Add<Image>(rect, typeof(T).Name);
        plate.Color = color ?? Color.Gray;
        return plate.GameObject.GetOrAddComponent<T>();
    }

    /// <summary>A line of text over the whole parent.</summary>
    public static Text AddLabel(this Component parent, string text = "", Alignment alignment = Alignment.Left)
    {
        // The empty rectangle does not matter, since stretching replaces it.
        Text label = parent.Add<Text>(default);
        label.RectTransform.Stretch();
        // Leaves the text 16 units narrower than its parent: 284 in a parent of 300.
        label.RectTransform.SizeDelta = new Vector2(-16f, 0f);
        (label.Content, label.FontSize, label.Alignment) = (text, 20, alignment);
        return label;
    }

    public static InputField AddField(this Component parent, Rect rect)
    {
        InputField field = parent.AddPlated<InputField>(rect, Color.Black);
        field.TextComponent = field.AddLabel();
        return field;
    }

    public static Dropdown AddDropdown(this Component parent, Rect rect, params string[] options)
    {
        Dropdown dropdown = parent.AddPlated<Dropdown>(rect);
        dropdown.Caption = dropdown.AddLabel();
        // X is zeroed because the template's place now counts from the dropdown, not from the
        // dropdown's parent.
        dropdown.Template = dropdown.Add<RectTransform>(rect with { X = 0f });
        dropdown.Template.Pivot = Vector2.Up;
        dropdown.Template.Place(Vector2.Zero, new Vector2(rect.Width, 400f));
        dropdown.Template.AddPlated<Toggle>(new Rect(Vector2.Zero, rect.Size)).AddLabel();
        // The template is only a pattern for the list, so it is hidden once its row is built.
        dropdown.Template.GameObject.SetActive(false);
        dropdown.Options = options;
        return dropdown;
    }
}
