using CorvidEngine.Rendering;
using CorvidEngine.UI;

/// <summary>A tab bar over buttons that are named by a prefix and a number. Its tabs count from 1.</summary>
public sealed class NavigatorEx : Behaviour
{
    public Tabber? btnTabber;
    public List<GameObject> mBtnList = [];

    /// <summary>The prefix of the buttons' names, which are numbered from 1.</summary>
    public string btnName = "Btn";
    public Color defColor;
    public Color hightColor;

    /// <summary>Whether each button's child "Text" takes those two colours.</summary>
    public bool showCol;

    public Action<int>? setSelectCall { get; set; }
    public GameObject? curObj { get; private set; }

    public void InitNavigator(Transform parent, int count, string? name)
    {
        btnName = string.IsNullOrEmpty(name) ? "Btn" : name;
        btnTabber = GameObject.GetOrAddComponent<Tabber>();
        btnTabber.SetBtnCall = OnSelected;
        for (int index = 1; index <= count; index++)
        {
            GameObject button = parent.Require<Transform>(btnName + index).GameObject;
            mBtnList.Insert(Math.Min(index - 1, mBtnList.Count), button);
            btnTabber.AddBtn(button, index - 1);
        }
    }

    public void FocusOn(int tab) => btnTabber.OrNull()?.FocusOn(mBtnList[tab - 1]);

    public void SetHightLight(Sprite? normal, Sprite? highlighted) =>
        btnTabber.OrNull()?.SetHightLight(normal, highlighted);

    public void SetTextColor(Color normal, Color highlighted) =>
        (defColor, hightColor, showCol) = (normal, highlighted, true);

    private void OnSelected(GameObject button, int index)
    {
        ColorText(curObj, defColor);
        ColorText(button, hightColor);
        curObj = button;
        setSelectCall?.Invoke(index + 1);
    }

    private void ColorText(GameObject? button, Color color)
    {
        if (showCol && button.IsAlive())
            button.Transform.Require<Text>("Text").Color = color;
    }
}
