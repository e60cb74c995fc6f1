/*
 * Puts buffs, a hit flash, a ghost trail, a fade and a dissolve on the two creatures, and checks
 * that nothing of them stays on the body. Play runs WearBuffs and then DissolveAndReturn, both on
 * the creatures that BuildStage made. SkinOf gives the renderer whose shader is checked, and Flank
 * the pixel whose colour is compared when a screenshot is to be had.
 */
using ActorSystem;
using CorvidEngine.Rendering;
using Framework;
using GameLogic;
using GameState;

namespace Corvid.Journeys;

// What buffs and deaths do to a body.
public sealed partial class EffectsJourney
{
    private const int Frozen = 1,
        Golden = 102;
    private const string BodyShader = "Custom/Character/CH_Body";

    private static Renderer SkinOf(Creature creature) =>
        creature.actor!.GetMainAttach()!.attachmentBehavior!.RendererArray[0]!;

    private void WearBuffs()
    {
        _hero.Transform.Position = new Vector3(-1.5f, 0f, -3f);
        _wolf.Transform.Position = new Vector3(1.5f, 0f, -3f);
        _hero.stateEffect.StartBuff(1, BufferModel.Instance().GetBuffer(Golden), replace: true);
        _wolf.stateEffect.StartBuff(2, BufferModel.Instance().GetBuffer(Frozen), replace: true);
        StepSeconds(0.8f);
        Assert.True(Find(Aura)!.Transform.IsChildOf(_hero.Transform));
        if (Screenshot("buffs") is { } worn)
            Assert.True(Flank(worn).B > Flank(worn).R + 40, "The wolf is blue with ice.");

        // These are the numbers the buffs were started with, 1 on the hero and 2 on the wolf.
        _hero.stateEffect.EndBuff(1);
        _wolf.stateEffect.EndBuff(2);
        WaitForQuiet();
        Assert.All([_hero, _wolf], creature => Assert.Equal(BodyShader, SkinOf(creature).SharedMaterial!.ShaderName));

        _hero.stateEffect.EnableHitFlashEffect();
        _wolf.stateEffect.EnableHitFlashEffect();
        Picture? flash = Screenshot("flash");
        StepSeconds(0.5f);
        if (Screenshot("plain") is { } plain)
            Assert.True(Flank(flash!).R > Flank(plain).R + 25, "The flash lights the wolf up, and passes.");
    }

    private void DissolveAndReturn()
    {
        // Kept to prove below that the next wolf wears this very renderer, and so that its
        // material really had to be restored.
        Renderer skin = SkinOf(_wolf);
        Picture? before = Screenshot("plain");
        var trail = _hero.GameObject.AddComponent<EffectGhostMotion>();
        (trail.includeParts, trail.ghostColor, trail.ghostLifeCycle) = (
            [eBodyParts.BODY],
            new Color(0.3f, 0.6f, 1f),
            0.8f
        );
        _hero.stateEffect.EnableFadeOut(1.2f, replace: false);
        _wolf.stateEffect.EnableDissolve_Real(1f, new Color(1f, 0.5f, 0.1f), 0.2f);
        // Half a second at 5 units a second carries the hero about 2.5 units, so that the trail
        // has a path to show.
        for (float seconds = 0f; seconds < 0.5f; seconds += FrameTime)
        {
            _hero.Transform.Position += Vector3.Left * (5f * FrameTime);
            Step();
        }
        Screenshot("dissolve");
        trail.Enabled = false;

        // The body goes back to its pool half burnt, and the next wolf takes it from there.
        _wolf.actor!.OnRecycle();
        _wolf.stateEffect.OnRecycle();
        _wolf.actor.OnRespawn();
        _wolf.actor.LoadMainAsset(Wolf, queueLoad: false);
        WaitUntil(_wolf.actor.IsBodyReady);
        StepSeconds(1f);
        Assert.Same(skin, SkinOf(_wolf));
        Assert.Equal(BodyShader, skin.SharedMaterial!.ShaderName);
        // The second just waited outlasts the trail's ghostLifeCycle of 0.8.
        Assert.Null(GameObject.FindOfType<GhostFadeOut>());
        if (Screenshot("successor") is { } after)
            Assert.InRange(Flank(after).R - Flank(before!).R, -20, 20);

        // Back to the places BuildStage gave them, for the casts that follow.
        _hero.Transform.Position = Vector3.Left * 4f;
        _wolf.Transform.Position = Vector3.Right * 4f;
    }

    private Color32 Flank(Picture picture) => At(picture, _wolf.Transform.Position + Vector3.Up * 0.6f);
}
