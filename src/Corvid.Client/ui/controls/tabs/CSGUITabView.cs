/*
 * Keeps one tab selected by swapping button sprites and toggling pages. Clicks and the first frame
 * go through OnTabBtnClick, which reports the tab and then selects it; SetOnSelected alone
 * switches without reporting. Both lists are read with the same index, so their order must match.
 */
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

    private OnTabBtnClickDelegate? _onTabBtnClick;
    /// <summary>
    /// Stays -1 until a first selection, when there is no former tab to hide.
    /// </summary>
    private int _curSelectedIndex = -1;

    public delegate void OnTabBtnClickDelegate(int index);

    public void SetOnClickEvent(OnTabBtnClickDelegate? callback) => _onTabBtnClick = callback;

    public void OnTabBtnClick(int index)
    {
        Guard.Each(_onTabBtnClick, index, static (call, x) => call(x));
        SetOnSelected(index);
    }

    public void SetOnSelected(int curSelectedIndex)
    {
        // Hiding comes first, so choosing the current tab again leaves its page shown.
        if (_curSelectedIndex >= 0)
            Show(_curSelectedIndex, UnSelecteSprite, false);
        Show(curSelectedIndex, selecteSprite, true);
        _curSelectedIndex = curSelectedIndex;
    }

    protected override void OnFirstFrame() => OnTabBtnClick(0);

    private void Show(int tab, Sprite? sprite, bool showsPage)
    {
        if (sprite.IsAlive())
            tabBtnList[tab].Image.OrNull()?.OverrideSprite = sprite;
        tabBtnPageList[tab].SetActive(showsPage);
    }
}
