using CorvidEngine.UI;
using CSGUI;

/// <summary>A great store of health as layers of equal size. Two bars take turns, each over a back bar in the other's colour.</summary>
public class CSGUIMultiProgressbar : Behaviour
{
    private const float TrailDelay = 1f;
    private const float AtOnce = 0.001f;

    /// <summary>Shows the odd layers.</summary>
    public GameObject? hpBar1;
    public GameObject? hpBar2;
    public GameObject? backBar;
    public Image? backBarImage;
    public CSGUIProgressbarMultiLayer? hpLayerBar1;
    public CSGUIProgressbarMultiLayer? hpLayerBar2;
    public Image? hpBar1_image;
    public Image? hpBar2_image;

    private float _oldValue;

    public void InitBarStatues()
    {
        this.Require(hpBar1).SetActive(false);
        this.Require(hpBar2).SetActive(false);
        ReverseProcess();
    }

    public void ReverseProcess()
    {
        this.Require(hpLayerBar1).ReverseProcess();
        this.Require(hpLayerBar2).ReverseProcess();
    }

    /// <summary>Shows a layer filled to a fraction. The last layer is the one whose index is <paramref name="maxIndex"/>.</summary>
    public void Animate(int curIndex, int maxIndex, float rate, bool isAnimate)
    {
        this.Require(backBar).SetActive(curIndex != maxIndex);
        if (rate <= 0f && curIndex == maxIndex)
            ReverseProcess();

        bool isOdd = curIndex % 2 == 1;
        this.Require(hpBar1).SetActive(isOdd);
        this.Require(hpBar2).SetActive(!isOdd);
        this.Require(isOdd ? hpLayerBar2 : hpLayerBar1).ReverseProcess();
        this.Require(backBarImage).Sprite = this.Require(isOdd ? hpBar2_image : hpBar1_image).Sprite;

        CSGUIProgressbarMultiLayer bar = this.Require(isOdd ? hpLayerBar1 : hpLayerBar2);
        int target = (int)(this.Require(hpLayerBar1).Max * rate) is not 0 and var value ? value : -1;
        if (isAnimate)
            bar.Animate(target, TrailDelay);
        else
            bar.AnimateDuation(0, target, AtOnce);
    }

    public void Animate(int curIndex, int maxIndex, long curHp, long maxHp, bool isAnimate) =>
        Animate(curIndex, maxIndex, Fraction(curHp, maxHp), isAnimate);

    /// <summary>Works out the fill from the size of a layer. A fill below the highest so far is shown at once.</summary>
    public void Animate(int curIndex, int maxIndex, ulong curHp, ulong maxHp, ulong hpPerNum, bool isAnimate)
    {
        if (maxIndex == 1)
        {
            Animate(curIndex, maxIndex, Fraction(curHp, maxHp), isAnimate);
            return;
        }

        float fill =
            curHp == 0 ? 0f
            : curHp % hpPerNum == 0 || curHp == maxHp ? 1f
            : Fraction(curHp % hpPerNum, hpPerNum);
        Animate(curIndex, maxIndex, fill, isAnimate && fill >= _oldValue);
        _oldValue = MathF.Max(_oldValue, fill);
    }

    protected override void OnCreated() => InitBarStatues();

    private static float Fraction(double part, double whole) => whole == 0 ? 0f : (float)(part / whole);
}
