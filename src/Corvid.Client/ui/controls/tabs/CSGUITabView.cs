using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Tab buttons with a page each. The template sends each button's click to <see cref="OnTabBtnClick"/>.</summary>
public class CSGUITabView : Behaviour
{
    public Sprite? selecteSprite;
    public Sprite? UnSelecteSprite;
    public List<Button> tabBtnList = [];
    public List<GameObject> tabBtnPageList = [];

    private OnTabBtnClickDelegate? _onClick;
    private int _selected = -1;

    public delegate void OnTabBtnClickDelegate(int index);

    public void SetOnClickEvent(OnTabBtnClickDelegate? callback) => _onClick = callback;

    public void OnTabBtnClick(int index)
    {
        _onClick?.Invoke(index);
        SetOnSelected(index);
    }

    public void SetOnSelected(int curSelectedIndex)
    {
        if (_selected >= 0)
            Show(_selected, UnSelecteSprite, false);
        Show(curSelectedIndex, selecteSprite, true);
        _selected = curSelectedIndex;
    }

    protected override void OnFirstFrame() => OnTabBtnClick(0);

    private void Show(int tab, Sprite? sprite, bool showsPage)
    {
        if (sprite.IsAlive())
            tabBtnList[tab].Image.OrNull()?.OverrideSprite = sprite;
        tabBtnPageList[tab].SetActive(showsPage);
    }
}
