using System.Collections;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>An attribute row with an icon, and a badge that pops up to tell how the value has changed.</summary>
public class CSGUIAttrField : CSGUIAttrFieldBase
{
    private const float TweenSeconds = 0.25f;
    private static readonly Vector3 s_flat = new(1f, 0f, 1f);
    private static readonly Vector3 s_narrow = new(0f, 1f, 1f);

    public Image? AttrIcon;

    /// <summary>The badge, which carries a canvas group.</summary>
    public RectTransform? difTransform;
    public Image? difImg;
    public Text? difValue;
    public Sprite? upSprite;
    public Sprite? downSprite;
    public Sprite? eqSprite;
    public float CurrentValue;
    public string ValueFormat = "{0}";
    public string DifFormatEQ = "{0}";
    public string DifFormatGT = "{0}";
    public string DifFormatLS = "{0}";

    /// <summary>Whether the badge moves to the end of the value's text.</summary>
    public bool Reposition = true;
    public float RepositionGapX;

    /// <summary>Seconds until the badge fades. With 0 or less it stays.</summary>
    public float DifShowDelay = 1f;
    public Style AnimationStyle;

    public enum Style
    {
        /// <summary>The value changes at once, and the badge shows the difference.</summary>
        eDiff,

        /// <summary>The badge shows the new value, which replaces the old one as the badge fades.</summary>
        eChange,
    }

    private RectTransform Badge => Part(difTransform);

    /// <summary>Null hides the icon.</summary>
    public void SetAttrIcon(string? iconName)
    {
        if (!AttrIcon.IsAlive())
            return;

        AttrIcon.GameObject.SetActive(iconName is not null);
        if (iconName is "")
        {
            spriteLoader.UnloadAssetRef(AttrIcon);
            AttrIcon.Sprite = AttrIcon.OverrideSprite = null;
        }
        else if (iconName is not null)
            spriteLoader.LoadIconAsset(AttrIcon, iconName);
    }

    public void SetFloatValue(float number, bool animated)
    {
        if (AnimationStyle == Style.eChange)
            SetChangeFloatValue(number, animated);
        else if (AnimationStyle == Style.eDiff)
            SetDiffFloatValue(number, animated);
        else
            SetValue(Format(ValueFormat, number));
    }

    public void SetCompareFloatValue(float fBase, float fTarget)
    {
        if (AnimationStyle is not (Style.eChange or Style.eDiff))
            return;

        SetFloatValue(fBase, animated: false);
        SetFloatValue(fTarget, animated: true);
    }

    public void SetDiffFloatValue(float number, bool animated)
    {
        float change = number - CurrentValue;
        ShowPlain(number);
        if (!animated || (change == 0f && !eqSprite.IsAlive()))
            return;

        ShowBadge(ArrowFor(change), change, MathF.Abs(change));
        PopBadge(s_flat);
    }

    public void SetChangeFloatValue(float number, bool animated)
    {
        ShowPlain(animated ? CurrentValue : number);
        if (!animated)
            return;

        ShowBadge(eqSprite, number - CurrentValue, number);
        CurrentValue = number;
        PopBadge(s_narrow);
        if (DifShowDelay > 0f && GameObject.ActiveInHierarchy)
            StartRoutine(ShowValueLater());
    }

    /// <summary>Shows a value, and a lasting badge for the one that it could become.</summary>
    public void InitCompareFloatValue(float fBase, float fTarget)
    {
        if (AnimationStyle is not (Style.eChange or Style.eDiff))
            return;

        float change = fTarget - fBase;
        ShowPlain(fBase);
        if (AnimationStyle == Style.eChange)
            ShowBadge(eqSprite, change, fTarget);
        else if (change != 0f && eqSprite.IsAlive())
            ShowBadge(ArrowFor(change), change, MathF.Abs(change));
    }

    private static string Format(string format, float number) =>
        DataFormat.Fill(format, format, "an attribute field's format", number);

    private static void Pop(Transform target, Vector3 from)
    {
        Tweens.Kill(target);
        target.LocalScale = from;
        target.TweenScale(Vector3.One, TweenSeconds).SetEase(Ease.OutBack);
    }

    private Sprite? ArrowFor(float change) =>
        change > 0f ? upSprite
        : change < 0f ? downSprite
        : eqSprite;

    private void ShowPlain(float number)
    {
        StopAllRoutines();
        CurrentValue = number;
        SetValue(Format(ValueFormat, number));
        Badge.GameObject.SetActive(false);
    }

    private void ShowBadge(Sprite? arrow, float change, float number)
    {
        Part(difImg).Sprite = arrow;
        Part(difValue).Content = Format(
            change > 0f ? DifFormatGT
                : change < 0f ? DifFormatLS
                : DifFormatEQ,
            number
        );
        Badge.GameObject.SetActive(true);

        // The fade of an earlier change would take this badge with it.
        CanvasGroup group = Badge.Require<CanvasGroup>();
        Tweens.Kill(group);
        group.Alpha = 1f;
    }

    private void PopBadge(Vector3 from)
    {
        if (Reposition)
            Badge.AnchoredPosition = new(Part(value).PreferredWidth + RepositionGapX, Badge.AnchoredPosition.Y);
        Pop(Badge, from);
        if (DifShowDelay > 0f)
            Badge.Require<CanvasGroup>().TweenAlpha(0f, TweenSeconds).SetDelay(DifShowDelay);
    }

    private IEnumerator ShowValueLater()
    {
        yield return Yielders.GetWaitForSeconds(DifShowDelay);
        SetValue(Format(ValueFormat, CurrentValue));
        Pop(Part(value).Transform, s_flat);
    }
}
