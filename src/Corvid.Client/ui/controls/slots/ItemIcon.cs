using System.Globalization;
using CorvidEngine.Rendering;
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

    /// <summary>The picture, its quality frame and the frames by quality, which the template fills in.</summary>
    public Image? mIcon;
    public Image? mQuality;
    public Sprite?[] qualty = [];

    public int mBid;
    public bool mShowTip;

    /// <summary>Gets the item's id when the icon is touched.</summary>
    public Action<int>? SetBtnCall;

    public int ItemBid => mBid;

    public void SetCallBack(Action<int>? btnClick)
    {
        SetBtnCall = btnClick;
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
            string.Format(
                CultureInfo.InvariantCulture,
                curNum < needNum ? "<color=#ff0000ff>{0}</color>/{1}" : "<color=#00ff00ff>{0}</color>/{1}",
                curNum,
                needNum
            ),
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

    /// <summary>A touch handler that is already there keeps its listener.</summary>
    public void InitTouch()
    {
        if (!GameObject.TryGetComponent(out TouchEvent? _))
            GameObject.AddComponent<TouchEvent>().OnClickListen = TouchHandle;
    }

    public void TouchHandle(GameObject? obj) => SetBtnCall?.Invoke(mBid);

    /// <summary>The item's details are shown elsewhere; nothing here depends on them.</summary>
    public void SetItemCnf() { }
}
