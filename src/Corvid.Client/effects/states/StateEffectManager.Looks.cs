using ConfigData;
using GameLogic;

namespace GameState.Effect;

// The looks that belong to no buff.
public sealed partial class StateEffectManager
{
    private readonly StateEffectFlashColor mFlashColor = new();
    private readonly StateEffectFlashRim mFlashRim = new();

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

    public void EnableFadeIn(float duration, bool replace) => Modify(new FadeInMaterialModifier(), duration, replace);

    public void EnableFadeOut(float duration, bool replace) => Modify(new FadeOutMaterialModifier(), duration, replace);

    public void EnableDissolve(float duration) => Modify(new DissolveMaterialModifier(), duration, replace: false);

    public void EnableDissolve_Real(float duration, Color edgeColor, float edgeWidth) =>
        Modify(new DissolveShaderlModifier { EdgeColor = edgeColor, EdgeWidth = edgeWidth }, duration, replace: false);

    public void EnableReappear(float duration, Color edgeColor, float edgeWidth) =>
        Modify(new ReappearShaderlModifier { EdgeColor = edgeColor, EdgeWidth = edgeWidth }, duration, replace: false);

    public void EnableEffect(string slotID, int ID, string? hpname) =>
        Show(new StateEffectPlayEffect(slotID, ID, hpname), replace: true);

    private void Modify(MaterialModifier modifier, float duration, bool replace)
    {
        modifier.SetParams(duration);
        if (mCreature.visiblityModule.SupportAlphaModifier)
            Show(modifier, replace);
    }

    private void Show(StateEffectBase look, bool replace)
    {
        if (mCreature.hasActor && (replace || !IsEffestSlotRunning(look.slotID)))
            EnableState(look);
    }
}
