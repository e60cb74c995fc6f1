using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The texts and marks around an item's picture, such as how many are owned of how many needed.</summary>
public class ItemIcon : CSGUIWidgetBase
{
    public Image? mHL;
    public Text? mNum;
    public Text? mMidNum;
    public Text? mLeftUp;
    public GameObject? mLockObj;

    private Action<int>? _onClick;

    public int ItemBid { get; set; }
    public bool mShowTip { get; private set; }

    /// <summary>The callback gets the item's id.</summary>
    public void SetCallBack(Action<int>? btnClick)
    {
        _onClick = btnClick;
        InitTouch();
    }

    public void SetItemTip()
    {
        mShowTip = true;
        InitTouch();
    }

    public void SetLimit(int curNum, int needNum) =>
        Show(
            this.Require(mMidNum),
            $"<color={(curNum < needNum ? "#ff0000ff" : "#00ff00ff")}>{curNum}</color>/{needNum}",
            true
        );

    /// <summary>With <paramref name="show"/>, 0 and 1 are shown too.</summary>
    public void SetNum(int num, bool show) => Show(this.Require(mNum), num.ToText(), num >= (show ? 0 : 2));

    public void SetRightNum(string str) => Show(this.Require(mNum), str, true);

    public void SetLeftup(string str) => this.Require(mLeftUp).Content = str;

    public void SetHL(bool isShow) => this.Require(mHL).GameObject.SetActive(isShow);

    public void AddParent(Transform parent)
    {
        Transform.SetParent(parent);
        (Transform.LocalScale, Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
    }

    /// <summary>Shows or hides the whole icon along with its lock.</summary>
    public void SetLockIcon(bool isShow)
    {
        this.Require(mLockObj).SetActive(isShow);
        GameObject.SetActive(isShow);
    }

    private static void Show(Text label, string text, bool isShown)
    {
        label.Content = text;
        label.GameObject.SetActive(isShown);
    }

    private void InitTouch()
    {
        if (!GameObject.TryGetComponent(out TouchEvent? _))
            GameObject.AddComponent<TouchEvent>().OnClickListen = _ => _onClick?.Invoke(ItemBid);
    }
}
