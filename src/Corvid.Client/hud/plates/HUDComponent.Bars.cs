/*
 * Shows, updates and hides the HP bar, the MP bar and the bars on slot parents, with a visibility
 * bit for each. Fractions become bar units in ValueOf before they are set or animated. A bar that
 * fades out through HideBar keeps its bit until the fade ends, when the callback from
 * ClearBitAfterFade clears it. SetUpBars attaches that callback to the HP and MP bars, so it has
 * to run before they first fade.
 */
using CorvidEngine.Rendering;
using CSGUI;

// The bars. Their values are given as fractions of the maximum.
public partial class HUDComponent
{
    public CSGUIProgressbar? hpProgress;
    public CSGUIProgressbar? MP_Progress;

    /// <summary>
    /// Stays true until ShowBar has set a value after the last ResetBars. That first value is set
    /// directly, not animated from a leftover one.
    /// </summary>
    private bool firstSetHP = true;
    private bool firstSetMP = true;

    public void ShowHPBar(float f, bool fadeout) => ShowBar(hpProgress, m_hp_progress_bit, f, fadeout, ref firstSetHP);

    public void ShowMPBar(float f, bool fadeout) => ShowBar(MP_Progress, m_mp_progress_bit, f, fadeout, ref firstSetMP);

    /// <summary>A hidden bar stays hidden.</summary>
    public void UpdateHPBar(float f)
    {
        if (!hpProgress.IsAlive())
            return;

        // Until ShowHPBar has set a first value, the value is written even to a hidden bar. The
        // flag is left as it is.
        if (firstSetHP)
            hpProgress.Value = ValueOf(hpProgress, f);
        if (!hpProgress.isActive)
            return;

        SetComponentVisibleFlag(m_hp_progress_bit, true);
        hpProgress.Animate(ValueOf(hpProgress, f), 0f);
    }

    /// <inheritdoc cref="UpdateHPBar"/>
    public void UpdateMPBar(float f)
    {
        // Animating a bar also scales it up.
        if (MP_Progress.IsAlive() && MP_Progress.isActive && IsBitSet(m_mp_progress_bit))
            MP_Progress.Animate(ValueOf(MP_Progress, f), 0f);
    }

    /// <summary>Hides the MP bar too.</summary>
    public void HideHP(bool fadeout)
    {
        HideBar(hpProgress, m_hp_progress_bit, fadeout);
        HideMP(fadeout);
    }

    public void HideMP(bool fadeout) => HideBar(MP_Progress, m_mp_progress_bit, fadeout);

    public void SetHPBarSprite(Sprite? sprite) => hpProgress.OrNull()?.SetProgressImage(sprite);

    /// <summary>
    /// Shows the bar on a slot's parent; a fraction below 0 hides it and clears its bit, also when the bar's object is
    /// inactive, so that a plate with nothing else to show is disabled.
    /// </summary>
    public void ShowSlotBar(int slotindex, float f, bool fadeout)
    {
        int bit = m_parent_slot_bit + slotindex;
        CSGUIProgressbarBase? bar = SlotParents[slotindex].OrNull()?.GetComponent<CSGUIProgressbarBase>();
        if (f < 0f)
        {
            SetComponentVisibleFlag(bit, false);
            bar.OrNull()?.HideSelf();
            return;
        }
        if (!bar.IsAlive())
            return;

        SetComponentVisibleFlag(bit, true);
        if (fadeout)
        {
            bar.ShowSelf();
            // SetUpBars does not cover slot bars, so the callback is attached here, before the
            // fade that will call it.
            ClearBitAfterFade(bar, bit);
            bar.Fade(eFading.eOut, fadout_delay, f <= 0f ? 0f : hp_display_delay, 0f);
        }
        else if (f <= 0f)
        {
            bar.HideSelf();
            return;
        }
        else
        {
            bar.ShowSelf();
            bar.CancelFadeout();
        }

        int target = ValueOf(bar, f);
        // With the value already at the target, Animate has no distance left to cover, so a slot
        // bar jumps to its new value.
        bar.Value = target;
        bar.Animate(target, 0f);
    }

    /// <summary>
    /// Truncates, and does not clamp the fraction: with a maximum of 1000, 0.2567 gives 256.
    /// </summary>
    private static int ValueOf(CSGUIProgressbarBase bar, float f) => (int)(bar.Max * f);

    private void ShowBar(CSGUIProgressbarBase? bar, int bit, float f, bool fadeout, ref bool isFirstShow)
    {
        if (!bar.IsAlive())
            return;

        SetComponentVisibleFlag(bit, true);
        // An empty bar is hidden at once. The return leaves isFirstShow untouched, so if no value
        // has been set yet, the next one is still set directly.
        if (!fadeout && f <= 0f)
        {
            bar.HideSelf();
            return;
        }

        bar.ShowSelf();
        if (fadeout)
            bar.Fade(eFading.eOut, fadout_delay, f <= 0f ? 0f : hp_display_delay, 0f);
        else
            bar.CancelFadeout();

        if (isFirstShow)
            bar.Value = ValueOf(bar, f);
        else
            bar.Animate(ValueOf(bar, f), 0f);
        isFirstShow = false;
    }

    private void HideBar(CSGUIProgressbarBase? bar, int bit, bool fadeout)
    {
        if (!bar.IsAlive() || !bar.GameObject.ActiveSelf)
            return;

        // The bit stays set during the fade, because clearing it now could disable the plate
        // before the fade has played.
        if (fadeout)
        {
            bar.Fade(eFading.eOut, fadout_delay, 0f, 0f);
            return;
        }

        SetComponentVisibleFlag(bit, false);
        bar.HideSelf();
    }

    private void ClearBitAfterFade(CSGUIProgressbarBase? bar, int bit) =>
        bar.OrNull()?.OnFadeoutFinish = () => SetComponentVisibleFlag(bit, false);

    private void SetUpBars()
    {
        ClearBitAfterFade(hpProgress, m_hp_progress_bit);
        ClearBitAfterFade(MP_Progress, m_mp_progress_bit);
        ResetBars();
    }

    private void ResetBars()
    {
        firstSetHP = firstSetMP = true;
        hpProgress.OrNull()?.HideSelf();
        MP_Progress.OrNull()?.HideSelf();
    }
}
