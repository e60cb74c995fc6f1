using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace Lua;

// A Find looks on the descendant at a path, and a Get on the object itself.
public static partial class UIHelper
{
    public static Transform? FindTransform(GameObject root, string name) => root.Transform.Find(name);

    public static RectTransform? FindRectTransform(GameObject root, string name) => Find<RectTransform>(root, name);

    public static RectTransform? GetRectTransform(GameObject root) => root.GetComponent<RectTransform>();

    public static CanvasGroup? FindCanvasGroup(GameObject root, string name) => Find<CanvasGroup>(root, name);

    public static CanvasGroup? GetCanvasGroup(GameObject root) => root.GetComponent<CanvasGroup>();

    public static Mask? FindMask(GameObject root, string name) => Find<Mask>(root, name);

    public static Mask? GetMask(Mask root) => root.GetComponent<Mask>();

    public static GridLayout? FindGridLayoutGroup(GameObject root, string name) => Find<GridLayout>(root, name);

    public static GridLayout? GetGridLayoutGroup(GameObject root) => root.GetComponent<GridLayout>();

    public static Image? FindImage(GameObject root, string name) => Find<Image>(root, name);

    public static Image? GetImage(GameObject root) => root.GetComponent<Image>();

    public static RawImage? FindRawImage(GameObject root, string name) => Find<RawImage>(root, name);

    public static RawImage? GetRawImage(GameObject root) => root.GetComponent<RawImage>();

    public static Text? FindText(GameObject root, string name) => Find<Text>(root, name);

    public static Text? GetText(GameObject root) => root.GetComponent<Text>();

    public static Button? FindButton(GameObject root, string name) => Find<Button>(root, name);

    public static Button? GetButton(GameObject root) => root.GetComponent<Button>();

    public static InputField? FindInputField(GameObject root, string name) => Find<InputField>(root, name);

    public static InputField? GetInputField(GameObject root) => root.GetComponent<InputField>();

    public static Scrollbar? FindScrollbar(GameObject root, string name) => Find<Scrollbar>(root, name);

    public static Scrollbar? GetScrollbar(Scrollbar root) => root.GetComponent<Scrollbar>();

    public static Slider? FindSlider(GameObject root, string name) => Find<Slider>(root, name);

    public static Slider? GetSlider(GameObject root) => root.GetComponent<Slider>();

    public static Dropdown? FindDropdown(GameObject root, string name) => Find<Dropdown>(root, name);

    public static Dropdown? GetDropdown(Dropdown root) => root.GetComponent<Dropdown>();

    public static Toggle? FindToggle(GameObject root, string name) => Find<Toggle>(root, name);

    public static Toggle? GetToggle(GameObject root) => root.GetComponent<Toggle>();

    public static ToggleGroup? FindToggleGroup(GameObject root, string name) => Find<ToggleGroup>(root, name);

    public static ToggleGroup? GetToggleGroup(GameObject root) => root.GetComponent<ToggleGroup>();

    public static AuthoredTween? FindTweenAnimation(GameObject root, string name) => Find<AuthoredTween>(root, name);

    public static AuthoredTween? GetTweenAnimation(GameObject root) => root.GetComponent<AuthoredTween>();

    private static T? Find<T>(GameObject root, string name)
        where T : Component => Helpers.UIHelper.FindComponent<T>(root, name);
}
