using CorvidEngine.Rendering;
using CorvidEngine.UI;

/// <summary>A tab bar over buttons that are named by a prefix and a number. Its tabs count from 1.</summary>
public sealed class NavigatorEx : Behaviour
{
    public Color defColor;
    public Color hightColor;

    /// <summary>Whether each button's child "Text" takes those two colours.</summary>
    public bool showCol;

    private readonly List<GameObject> _buttons = [];

    public Action<int>? setSelectCall { get; set; }
    public GameObject? curObj { get; private set; }

    private Tabber Tabs => GameObject.GetOrAddComponent<Tabber>();

    public void InitNavigator(Transform parent, int count, string? btnName = null)
    {
        Tabs.SetBtnCall = OnSelected;
        _buttons.Clear();
        for (int index = 0; index < count; index++)
        {
            _buttons.Add(
                parent.Require<Transform>((string.IsNullOrEmpty(btnName) ? "Btn" : btnName) + (index + 1)).GameObject
            );
            Tabs.AddBtn(_buttons[index], index);
        }
    }

    public void FocusOn(int tab) => Tabs.FocusOn(_buttons[tab - 1]);

    public void SetHightLight(Sprite? normal, Sprite? highlighted) => Tabs.SetHightLight(normal, highlighted);

    public void SetTextColor(Color normal, Color highlighted) =>
        (defColor, hightColor, showCol) = (normal, highlighted, true);

    private void OnSelected(GameObject button, int index)
    {
        ColorCurrent(defColor);
        curObj = button;
        ColorCurrent(hightColor);
        setSelectCall?.Invoke(index + 1);
    }

    private void ColorCurrent(Color color)
    {
        if (showCol && curObj.IsAlive())
            curObj.Transform.Require<Text>("Text").Color = color;
    }
}
