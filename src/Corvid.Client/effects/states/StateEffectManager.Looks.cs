using ConfigData;
using GameLogic;

namespace GameState.Effect;

// The looks that belong to no buff.
public sealed partial class StateEffectManager
{
    private readonly StateEffectFlashColor mFlashColor = new();
    private readonly StateEffectFlashRim mFlashRim = new();

    // Kept once made, like the flashes: culling fades monsters in and out as they come and go. A slot stops what it held
    // before it starts the next, so one of each serves.
    private FadeInMaterialModifier? mFadeIn;
    private FadeOutMaterialModifier? mFadeOut;

    private float mLastPlayerFlashTime = float.MinValue;

    /// <summary>The main player flashes at most once in each <see cref="StateEffectFlashColor.PlayerInterval"/>.</summary>
    public void EnableHitFlashEffect()
    {
        if (mCreature.EntityType == eEntityType.TYPE_MONSTER)
            EnableRimFlash();
        else if (mCreature.EntityType != eEntityType.TYPE_MAIN_PLAYER)
            EnableFlashEffect();
        else if (Time.Now - mLastPlayerFlashTime >= StateEffectFlashColor.PlayerInterval)
        {
            mLastPlayerFlashTime = Time.Now;
            EnableFlashEffect();
        }
    }

    /// <summary>A running flash starts over.</summary>
    public void EnableFlashEffect() => Show(mFlashColor, replace: true);

    /// <summary>A running flash is left to finish.</summary>
    public void EnableRimFlash() => Show(mFlashRim, replace: false);

    public void EnableFadeIn(float duration, bool replace) => Modify(mFadeIn ??= new(), duration, replace);

    public void EnableFadeOut(float duration, bool replace) => Modify(mFadeOut ??= new(), duration, replace);

    public void EnableDissolve(float duration) => Modify(new DissolveMaterialModifier(), duration, replace: false);

    public void EnableDissolve_Real(float duration, Color edgeColor, float edgeWidth) =>
        Modify(new DissolveShaderlModifier { EdgeColor = edgeColor, EdgeWidth = edgeWidth }, duration, replace: false);

    public void EnableReappear(float duration, Color edgeColor, float edgeWidth) =>
        Modify(new ReappearShaderlModifier { EdgeColor = edgeColor, EdgeWidth = edgeWidth }, duration, replace: false);

    public void EnableEffect(string slotID, int ID, string? hpname) =>
        Show(new StateEffectPlayEffect(slotID, ID, hpname), replace: true);

    // The length is only given to one that starts, as a kept one may be running.
    private void Modify(MaterialModifier modifier, float duration, bool replace)
    {
        if (!mCreature.visiblityModule.SupportAlphaModifier || !CanShow(modifier, replace))
            return;

        modifier.SetParams(duration);
        EnableState(modifier);
    }

    private void Show(StateEffectBase look, bool replace)
    {
        if (CanShow(look, replace))
            EnableState(look);
    }

    private bool CanShow(StateEffectBase look, bool replace) =>
        mCreature.hasActor && (replace || !IsEffestSlotRunning(look.slotID));
}
