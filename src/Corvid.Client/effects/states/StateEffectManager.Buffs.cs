using System.Globalization;
using ConfigData;
using Framework;

namespace GameState.Effect;

public sealed partial class StateEffectManager
{
    /// <summary>
    /// Starts a state effect for each visual column of a buff's row. Without <paramref name="replace"/>, a running slot
    /// is left alone, and only the effect list may open a new one. Of the layers, only <paramref name="buff_layer"/> is
    /// read, by an effect that follows an attach path; <paramref name="slotid"/> changes nothing.
    /// </summary>
    public void StartBuff(
        long handle,
        buffconfig? config,
        bool replace,
        int slotid = -1,
        int buff_layer = 0,
        int max_buff_layer = 0
    )
    {
        if (!mCreature.hasActor || !mCreature.IsVisible || config is not { hasStateEffect: true })
            return;

        if (config.scale > 0)
            Start(new StateEffectScale(config.scale * 0.01f));
        if (config.transform is [var body, var animation, var behavior, var milliseconds])
            Start(new StateEffectTransform(body, animation, behavior, milliseconds * 0.001f));
        StartEffectList(handle, config, replace, buff_layer);
        if (config.behavior > 0)
            Start(new StateEffectBehavior(config.behavior));
        if (config.shader.Length > 0 && GetSlot(StateEffectSlotType.eShader, !replace) is not null)
        {
            if (CommonConfigModel.GetShader(config.shader, warn: true) is not { } shader)
                return;

            Start(new StateEffectShader(shader));
        }
        if (config.replaceanim is not null)
            Start(new StateEffectReplaceAnimation(config.replaceanim));
        if (config.runanim is { Count: >= 3 })
            Start(new StateEffectRunAnimation(config.runanim));
        if (config.changeMat is not null)
            Start(new StateEffectSwitchMaterial(config.changeMat));
        if (config.overheadIcon > 0)
            Start(new StateOverHeadIcon(config.overheadIcon - 1));
        if (config.maskSlots is { Count: > 0 })
            Start(new StateEffectMaskEffect(config.maskSlots, config.maskExceptSelf));

        void Start(StateEffectBase aspect)
        {
            aspect.m_handle = handle;
            GetSlot(aspect.slotID, !replace)?.EnableState(mCreature, aspect);
        }
    }

    /// <summary>Begins the exit of the buff's state effects, as far as no other buff has replaced them.</summary>
    public void EndBuff(long handle)
    {
        if (!mCreature.hasActor)
            return;

        ForEachSlot(slot =>
        {
            if (slot.Handle == handle)
                slot.DisableState();
        });
    }

    // "any/2001,body/3005/HP_TAG_HIT": a slot, an effect id and perhaps a hard point. A faulty entry is skipped.
    private void StartEffectList(long handle, buffconfig config, bool replace, int layer)
    {
        foreach (string entry in config.effect.StartsWith(',') ? [config.effect] : config.effect.Split(','))
        {
            string[] parts = entry.Split('/', 3);
            if (
                parts is not [{ Length: > 0 } slot, var idText, ..]
                || !int.TryParse(idText, CultureInfo.InvariantCulture, out int id)
            )
                continue;

            bool isAny = slot == StateEffectSlotType.eAnyEffect;
            bool hasPath = isAny && config.effect_ballistics.Length > 0;
            var effect = new StateEffectPlayEffect(slot, id, parts.ElementAtOrDefault(2))
            {
                m_handle = handle,
                mBallistics = hasPath ? config.effect_ballistics : null,
                mLayerIndex = hasPath ? layer : 0,
                mEffect_guid = isAny && config.set_effect_guid.Length > 0 ? config.set_effect_guid : null,
            };
            Show(effect, replace);
        }
    }
}
