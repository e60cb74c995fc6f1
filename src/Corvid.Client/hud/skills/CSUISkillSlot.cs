using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A skill button of the battle screen, with an icon, a lock, and a cool-down that runs in real time.</summary>
public sealed partial class CSUISkillSlot : CSGUIWidgetBase
{
    public ImageEx? IconImage;

    /// <summary>Its fill is the share of the cool-down that is left.</summary>
    public Image? CDImage;
    public Image? LockImage;
    public RichLabel? CDText;
    public string stringFormat = "{0}";
    public Text? SlotText;
    public Text? LockText;

    /// <summary>A note for the scripts. The skill that greys the icon is given to <see cref="SetSkill"/>.</summary>
    public int SkillID;
    public OnCoolDownEndHandler onCoolDownEnd = new();

    private double fCDStart;
    private double fCDEnd;
    private float fCoolDownMax;

    /// <summary>Real time at the last update.</summary>
    private double fCoolDownCurrent;
    private int _shownSeconds;
    private Tweener? mCDEndTween;

    public bool IsCoolingDown() => fCoolDownMax > 0f;

    /// <summary>0 or less ends a cool-down at once.</summary>
    public void SetCoolDown(float duration)
    {
        this.Require(CDImage).GameObject.SetActive(true);

        // The end is told before the new span is taken.
        if (duration <= 0f)
        {
            SetFill(0f);
            onCoolDownEnd.Invoke();
        }
        double now = Time.RealPrecise;
        SetCoolDownSpan(now, now + duration, duration);
    }

    /// <summary>
    /// Runs a cool-down between two readings of real time. Without a duration, <paramref name="src"/> is the fill to
    /// show, and the span is emptied, so that a cool-down ended this way leaves no number on a ready button.
    /// </summary>
    public void SetCoolDownEX(float src, float target, float duration)
    {
        if (duration > 0f)
        {
            SetCoolDownSpan(src, target, duration);
            return;
        }

        SetFill(src);
        if (src == 0f)
            onCoolDownEnd.Invoke();
        SetCoolDownSpan(0, 0, duration);
    }

    public void SetCDText(string text)
    {
        _shownSeconds = 0;
        CDText.OrNull()?.Content = text;
    }

    public void SetSlotText(string text) => SlotText.OrNull()?.Content = text;

    public void SetLockText(string? text, bool show)
    {
        LockText.OrNull()?.Content = text ?? "";
        Switch(LockText, show);
        Switch(LockImage, show);
    }

    /// <summary>An empty name shows the lock in place of the skill. The rest of the button shows once the icon has come.</summary>
    public void LoadIcon(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Switch(LockImage, true);
            SetVisible(false);
            return;
        }

        Switch(LockImage, false);
        if (IconImage.IsAlive())
            spriteLoader.LoadIconAsset(IconImage, name, loaded: OnTexture2DCallback);
    }

    /// <summary>Where the icon arrives.</summary>
    public void OnTexture2DCallback(object?[]? args, Sprite sprite)
    {
        IconImage.OrNull()?.OverrideSprite = sprite;
        SetVisible(true);
    }

    public void SetVisible(bool visible)
    {
        Switch(IconImage, visible);
        Switch(CDImage, visible);
        Switch(SlotText, visible);
    }

    public void GrayScale(bool flag) => IconImage.OrNull()?.SetGray(flag);

    public void PlayEffect(int effectId)
    {
        if (GameEffects.GameEffectMgr.Instance.PlayEffect(effectId).OrNull() is not { } effect)
            return;

        effect.GameObject.SetActive(true);
        effect.Transform.SetParent(Transform, keepWorldPose: false);
    }

    protected override void OnFirstFrame() => SetFill(0f);

    protected override void OnFrame()
    {
        GreyWhileUnusable();
        if (!IsCoolingDown())
            return;

        fCoolDownCurrent = Time.RealPrecise;
        float passed = (float)(fCoolDownCurrent - fCDStart) / fCoolDownMax;
        if (passed > 1f)
            EndCoolDown();
        else
            SetFill(1f - passed);
        ShowSecondsLeft();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        mCDEndTween?.Kill();
    }

    private static void Switch(Component? part, bool active) => part.OrNull()?.GameObject.SetActive(active);

    private void SetFill(float amount) => CDImage.OrNull()?.FillAmount = amount;

    private void SetCoolDownSpan(double start, double end, float duration)
    {
        (fCDStart, fCDEnd, fCoolDownMax, fCoolDownCurrent) = (start, end, duration, Time.RealPrecise);
        ShowSecondsLeft();
    }

    // The last whole second stays until the end, so that a button that is not ready never reads 0.
    private void ShowSecondsLeft()
    {
        float left = (float)(fCDEnd - fCoolDownCurrent);
        int seconds = (int)left;
        if (left <= 0.0001f)
        {
            SetCDText("");
        }
        else if (seconds != 0 && seconds != _shownSeconds)
        {
            SetCDText(DataFormat.Fill(stringFormat, stringFormat, "a skill slot's stringFormat", seconds));
            _shownSeconds = seconds;
        }
    }

    private void EndCoolDown()
    {
        SetFill(0f);
        fCoolDownMax = 0f;

        // Completing an earlier punch puts the scale back; the next would otherwise settle on a swollen one.
        mCDEndTween?.Kill(complete: true);
        mCDEndTween = Transform.PunchScale(new Vector3(0.2f, 0.2f, 1f), 0.5f, vibrato: 2, elasticity: 0.5f);
        onCoolDownEnd.Invoke();
    }

    /// <summary>The event of a cool-down that has ended.</summary>
    public sealed class OnCoolDownEndHandler : Signal;
}
