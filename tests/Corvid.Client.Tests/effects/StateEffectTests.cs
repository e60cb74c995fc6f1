/*
 * Checks what a buff does to the look of a creature: attached effects, replaced shaders, fades,
 * hit flashes, scale, ghost copies and a mount's coming and going. The constructor writes small
 * config tables and two body packages, registers shaders and waits until body 1 is on the
 * creature, so a test starts with a red body using Corvid/Lit. Tests then start buffs through
 * Start, or through an action tree built by RunTree, move time on with the step helpers, and read
 * the result from live effects, the body's material or its property block. Time passes in a test
 * only through those steps, so the seconds in the assertions are sums of the steps before them.
 */
using System.Text;
using ActionSystem;
using ActorSystem;
using ConfigData;
using Corvid.Content;
using CorvidEngine.Rendering;
using CustomShaders;
using Framework;
using GameEffects;
using GameLogic;
using GameState.Effect;

namespace Corvid.Client.Tests;

public sealed class StateEffectTests : EffectTest
{
    private readonly Creature _creature;
    /// <summary>
    /// Renderer of the body loaded in the constructor. It is not refreshed when a test loads
    /// another body, so the test that swaps bodies goes through actor.mainAsset instead.
    /// </summary>
    private readonly Renderer _body;

    public StateEffectTests()
        : base(
            ("tables/commonconfig.csv", "id, TagRenderBody_Parts\n0, BODY"),
            ("tables/charactermodelconfig.csv", "id, AssetbundleName\n1, man.ab\n2, woman.ab"),
            (
                "tables/shaderconfig.csv",
                "id, name, supportAlphaModifier, colors\nice, Ice, false, [_Color;[0;0;255]]\nmud, Mud, false, [_Color;[0;255;0]]"
            ),
            ("tables/buffconfig.csv", "id, shader\n2, ice"),
            ("packages/man.ab/skin.material.json", """{ "_Color": "red" }"""),
            (
                "packages/man.ab/man.template.json",
                """{ "MeshFilter": {}, "MeshRenderer": { "Materials": ["skin"] }, "AttachmentBehavior": { "RendererArray": ["."] }, "/hand": {} }"""
            ),
            ("packages/woman.ab/skin.material.json", """{ "_Color": "blue" }"""),
            (
                "packages/woman.ab/woman.template.json",
                """{ "MeshFilter": {}, "MeshRenderer": { "Materials": ["skin"] }, "AttachmentBehavior": { "RendererArray": ["."] } }"""
            )
        )
    {
        // The shader table also has a row "mud" whose shader Mud is left out of this list on
        // purpose of the tests: one of them needs a row that exists while its shader can't be
        // found.
        foreach (
            string name in new[]
            {
                "Ice",
                CharacterShaders.Fade,
                CharacterShaders.Dissolve,
                CharacterShaders.Reappear,
                CharacterShaders.Ghost,
            }
        )
            ShaderManager.AddShader(ShaderWith(name));
        ActorModelBuilder.SetupBodyParts();
        // The body tables have to be read before LoadMainAsset(1), since the id 1 leads to man.ab
        // only through the character model table.
        ActorModelBuilder.LoadBodyConfig(charactermodelconfig.DefaultFile);
        _creature = Spawn();
        var actor = _creature.GameObject.AddComponent<Actor>();
        _creature.InitActor(actor);
        actor.LoadMainAsset(1, queueLoad: false);
        // The renderer sits on the loaded asset, so the body must be ready before _body can be
        // taken from it.
        StepUntil(actor.IsBodyReady);
        _creature.Enabled = true;
        _body = actor.mainAsset!.GetComponent<Renderer>()!;
    }

    private StateEffectManager States => _creature.stateEffect;
    /// <summary>
    /// Looked up on each use, because replacing a shader or putting it back may change which
    /// material the body holds. A material kept in a local could be a stale one.
    /// </summary>
    private Material Skin => _body.Material!;

    [Fact]
    public void An_effect_list_fills_its_slots_and_leaves_running_ones_unless_told_to_replace()
    {
        // An entry reads slot/effect id/attachment point. Here "/6" has no slot name, "bad" has no
        // id, "x/y" has no numeric id and the last entry is empty, and none of them yields an
        // effect: only one Hit is live, the one on the hand. A "#" after the point makes the
        // effect follow the position without becoming a child.
        Start(1, new() { effect = "any/2,/6,bad,x/y,arm/6/hand,far/7/hand#," });
        Transform hand = _creature.actor!.GetAttachmentPoint("hand")!;
        Assert.Same(_creature.Transform, Assert.Single(Live(Endless)).Transform.Parent);
        Assert.Same(hand, Assert.Single(Live(Hit)).Transform.Parent);
        // Moved after the effects have started, so the next check shows that the "#" effect keeps
        // following the hand and did not just copy its position once.
        hand.LocalPosition = Vector3.Up * 2f;
        Step();
        Near.Equal(hand.Position, Live(OtherHit)[0].Transform.Position);
        Assert.False(Live(OtherHit)[0].Transform.IsChildOf(_creature.Transform));

        // Buff 1 holds the slot "any", so without replace the new effect is refused. The scale
        // does not start either, although buff 1 set none.
        Start(2, new() { effect = "any/8", scale = 200 }, replace: false);
        Assert.Empty(Live(Arrival));
        Assert.False(States.IsEffestSlotRunning(StateEffectSlotType.eScaler));

        Start(3, new() { effect = "any/8" });
        // Steps of zero seconds let the asset arrive without using up any of the effect's own
        // playing time.
        StepUntil(() => Live(Arrival)[0].ParSysCtrl is not null, secondsEach: 0f);
        // Buff 3 has taken the slot "any" over from buff 1, so ending buff 1 must clear only what
        // it still owns. After three seconds the arrival effect of buff 3 is the one object left.
        States.EndBuff(1);
        StepSeconds(3f);
        Assert.Equal(1, Effects.EffectObjectCount);
        States.OnRecycle();
        Assert.Empty(Live(Arrival));
    }

    [Fact]
    public void Queued_buff_looks_start_together_once_the_creature_can_show_them()
    {
        var queue = new EntityModule.QueueLoadModule();
        buffconfig[] rows = [new() { effect = "left/2" }, new() { effect = "mid/6" }, new() { effect = "right/7" }];
        // Handles are the row index plus one, so the rows left, mid and right get 1, 2 and 3.
        foreach ((buffconfig row, long handle) in rows.Select((row, index) => (row, (long)index + 1)))
        {
            // These rows go into the queue without passing through Start, so DoneRead is called
            // here.
            row.DoneRead();
            queue.AddQueueBuffer(handle, row, flag: true);
        }
        queue.RemoveQueueBuffer(1);
        // No row was queued under 9; removing an unknown handle must leave the others in place.
        // With 1 gone as well, Restore starts effects 6 and 7 but not 2, and empties the queue.
        queue.RemoveQueueBuffer(9);
        Assert.Empty(Live(Hit));

        queue.Restore(_creature);
        Assert.Equal((0, 1, 1), (Live(Endless).Count, Live(Hit).Count, Live(OtherHit).Count));
        Assert.Empty(queue.mQueueBuffer);
    }

    [Fact]
    public void A_mask_hides_other_buffs_effects_and_one_that_ends_hidden_is_visible_for_its_next_user()
    {
        PlayLoaded(Endless).DestroyEffect();
        Start(1, new() { effect = "any/2" });
        StepUntil(() => Live(Endless)[0].ParSysCtrl is not null);
        Renderer aura = Live(Endless)[0].GetComponentInChildren<Renderer>()!;
        // The mask covers the slot of buff 1, while maskExceptSelf keeps the slot "own", which the
        // masking buff fills itself, out of it.
        Start(
            2,
            new()
            {
                effect = "own/6",
                maskSlots = [0],
                maskExceptSelf = true,
            }
        );
        Assert.False(aura.Enabled);
        Assert.False(States.GetSlot("own", false)!.IsMask);
        States.EndBuff(2);
        // The aura is checked after a step, not straight after EndBuff, so the test does not
        // demand that it reappears within the call.
        Step();
        Assert.True(aura.Enabled);

        // Masks the aura once more and then ends its buff while it is hidden. The renderer must be
        // enabled again once the effect is gone, or whoever gets the object next would play it
        // unseen.
        Start(3, new() { effect = "own/6", maskSlots = [0] });
        States.EndBuff(1);
        StepSeconds(3f);
        Assert.Empty(Live(Endless));
        Assert.True(aura.Enabled);
    }

    // The aura's asset is still on its way when the mask comes, and arrives hidden.
    [Fact]
    public void An_aura_masked_before_its_asset_arrives_comes_hidden_and_shows_when_the_mask_ends()
    {
        Start(1, new() { effect = "any/2" });
        Start(
            2,
            new()
            {
                effect = "own/6",
                maskSlots = [0],
                maskExceptSelf = true,
            }
        );
        // Guards the set-up: were the asset already here, the test would only repeat the case of
        // masking an aura that is showing.
        Assert.Null(Live(Endless)[0].ParSysCtrl);
        // The pattern asks for exactly one live effect with its asset loaded, so a second copy
        // would keep the wait from ending.
        StepUntil(() => Live(Endless) is [{ ParSysCtrl: not null }]);
        Renderer aura = Live(Endless)[0].GetComponentInChildren<Renderer>()!;
        Assert.False(aura.Enabled);

        States.EndBuff(2);
        Step();
        Assert.True(aura.Enabled);
    }

    [Fact]
    public void A_buffs_shader_refuses_fades_and_leaves_nothing_behind()
    {
        Start(1, new() { shader = "ice" });
        // Even with replace set, the fade must not take the shader slot from the buff. The blue
        // comes from the colour in the "ice" row, 0;0;255.
        States.EnableFadeOut(1f, replace: true);
        Assert.Equal(("Ice", Color.Blue), (Skin.ShaderName, Skin.Color));

        States.EndBuff(1);
        Step();
        // Neither replacing with no id nor restarting the slot may bring Ice back after its buff
        // has ended. Both are tried because each could reapply a shader that was remembered.
        _creature.visiblityModule.ReplaceShader();
        States.RestartEffect(StateEffectSlotType.eShader, restartIfNotApplied: false);
        Assert.Equal(("Corvid/Lit", Color.Red), (Skin.ShaderName, Skin.Color));
        Assert.True(_creature.visiblityModule.SupportAlphaModifier);
    }

    [Fact]
    public void A_shader_by_id_paints_the_body_until_an_empty_id_puts_its_own_materials_back()
    {
        EntityModule.VisiblityModule module = _creature.visiblityModule;
        Log.Allow("unable to find shader");
        // Two ways to fail: "fire" has no row in the shader table, while "mud" has a row but its
        // shader was not registered. Both log an error and leave the body's material as it was.
        module.ReplaceShader("fire");
        Log.Expect("unable to find shader config fire");
        module.ReplaceShader("mud");
        Log.Expect("unable to find shader Mud");
        Assert.Equal(("Corvid/Lit", Color.Red), (Skin.ShaderName, Skin.Color));

        module.ReplaceShader("ice");
        Assert.Equal(("Ice", Color.Blue), (Skin.ShaderName, Skin.Color));
        // Follows the supportAlphaModifier column, which is false for "ice"; the empty id below
        // sets it back to true along with the materials.
        Assert.False(module.SupportAlphaModifier);

        module.ReplaceShader("");
        Assert.Equal(("Corvid/Lit", Color.Red), (Skin.ShaderName, Skin.Color));
        Assert.True(module.SupportAlphaModifier);
        Assert.Null(module.RuntimeShader);
    }

    [Fact]
    public void A_tree_buff_that_never_started_ends_no_look_of_the_creature()
    {
        // The fade lasts five seconds and the tree only two frames, so the shader slot can be free
        // at the end only if the tree wrongly ended it.
        States.EnableFadeOut(5f, replace: true);
        ActionManager manager = RunTree("""{ "Node": "EnableBuff", "BuffID": 1, "TriggerStage": "eComplete" }""");
        StepFrames(2);

        Assert.NotEqual(ActionStatus.Running, manager.CurrentActionStatus);
        Assert.True(States.IsEffestSlotRunning(StateEffectSlotType.eShader));
    }

    [Fact]
    public void A_tree_buff_shows_while_its_tree_runs_and_ends_with_it()
    {
        // The Idle node after the buff keeps the sequence running, so the look is still there
        // after two frames and goes only when DisableAction stops the tree.
        ActionManager manager = RunTree(
            """{ "Node": "Sequence", "Children": [{ "Node": "EnableBuff", "BuffID": 2, "TriggerStage": "eStart" }, { "Node": "Idle" }] }"""
        );
        StepFrames(2);
        Assert.Equal(("Ice", Color.Blue), (Skin.ShaderName, Skin.Color));

        manager.DisableAction();
        Step();
        Assert.False(States.IsEffestSlotRunning(StateEffectSlotType.eShader));
    }

    /// <summary>
    /// The first number is the value right after the call, the second the value a quarter of the
    /// way through one second. Burn and reappear share a shader and a property but run in opposite
    /// directions, 1 to 0.75 against 0 to 0.25.
    /// </summary>
    [Theory]
    [InlineData("in", CharacterShaders.Fade, "_Alpha", 0f, 0.25f)]
    [InlineData("out", CharacterShaders.Fade, "_Alpha", 1f, 0.75f)]
    [InlineData("crumble", CharacterShaders.Dissolve, "_DissolvePercent", -0.01f, 0.25f)]
    [InlineData("burn", CharacterShaders.Reappear, "_DissolvePercent", 1f, 0.75f)]
    [InlineData("reappear", CharacterShaders.Reappear, "_DissolvePercent", 0f, 0.25f)]
    public void A_first_modifier_opens_its_slot_drives_its_property_and_gives_the_shader_back(
        string kind,
        string shader,
        string property,
        float first,
        float quarter
    )
    {
        Action<float> enable = kind switch
        {
            "in" => seconds => States.EnableFadeIn(seconds, replace: false),
            "out" => seconds => States.EnableFadeOut(seconds, replace: false),
            "crumble" => States.EnableDissolve,
            "burn" => seconds => States.EnableDissolve_Real(seconds, Color.Red, 0.1f),
            _ => seconds => States.EnableReappear(seconds, Color.Red, 0.1f),
        };
        enable(1f);
        Assert.Equal((shader, first), (Skin.ShaderName, Skin.GetFloat(property)));
        // A second call while the slot is busy must change nothing. Had it restarted the fade in
        // with nine seconds, the value after 0.25 s would be about 0.03 instead of 0.25.
        enable(9f);
        StepSeconds(0.25f);
        Near.Equal(quarter, Skin.GetFloat(property));
        // Brings the total to 1.1 s, just past the one second asked for first, and far short of
        // the nine of the second call.
        StepSeconds(0.85f);
        Assert.Equal("Corvid/Lit", Skin.ShaderName);
    }

    [Fact]
    public void A_fade_out_reports_a_material_lost_on_the_way_and_then_leaves_its_slot()
    {
        States.EnableFadeOut(1f, replace: true);
        // Destroys the material in the middle of the fade. The next step reports it and the one
        // after frees the slot, long before the second is over.
        EngineObject.DestroyImmediate(Skin);
        Step();
        Assert.Equal(LogKind.Error, Log.Expect("material == null").Kind);
        Step();
        Assert.False(States.IsEffestSlotRunning(StateEffectSlotType.eShader));
    }

    [Fact]
    public void A_fade_in_leaves_a_material_with_its_own_alpha_opaque_after_one_long_frame()
    {
        // This shader already has an _Alpha of its own, so the fade drives that and does not swap
        // in the Fade shader.
        Skin.Shader = ShaderWith("Glass", "float _Alpha 1");
        States.EnableFadeIn(0.05f, replace: true);
        Assert.Equal(("Glass", 0f), (Skin.ShaderName, Skin.GetFloat("_Alpha")));
        // One frame twice as long as the fade: without a limit at the end the alpha would reach 2,
        // or stay at 0 if the slot closed before its last write.
        Step(0.1f);
        Assert.Equal(1f, Skin.GetFloat("_Alpha"));
    }

    /// <summary>
    /// Flash and rim are read from the property block, not from the material, whose _RimWidth stays
    /// at 0.1.
    /// </summary>
    [Theory]
    [InlineData(eEntityType.TYPE_MONSTER, 0.3f, 0.43f, false)]
    [InlineData(eEntityType.TYPE_OTHER_PLAYER, 0.75f, 0f, true)]
    [InlineData(eEntityType.TYPE_MAIN_PLAYER, 0.75f, 0f, false)]
    public void A_first_hit_flashes_and_only_the_colour_flash_starts_over(
        eEntityType type,
        float flash,
        float rim,
        bool startsOver
    )
    {
        Skin.Shader = ShaderWith("Rimmed", "float _RimWidth 0.1\nfloat _RimPower 2");
        _creature.EntityType = type;
        States.EnableHitFlashEffect();
        var block = new MaterialPropertyBlock();
        _body.GetPropertyBlock(block);
        Assert.Equal(flash, block.GetFloat("_Flash"));
        Near.Equal(rim, block.GetFloat("_RimWidth"));

        StepSeconds(0.2f);
        // The second hit comes 0.2 s after the first. A flash that starts over still has its block
        // at 0.4 s and loses it by 0.6 s; one that does not is gone by 0.4 s.
        States.EnableHitFlashEffect();
        StepSeconds(0.2f);
        Assert.Equal(startsOver, _body.HasPropertyBlock);
        StepSeconds(0.2f);
        Assert.False(_body.HasPropertyBlock);
    }

    [Fact]
    public void A_scale_swells_and_falls_back_while_replaced_animations_last_as_long_as_the_buff()
    {
        _creature.BaseLocalScale = Vector3.One * 1.5f;
        Start(1, new() { scale = 200, replaceanim = [0, 7000] });
        StepSeconds(0.25f);
        Near.Equal(Vector3.One * 1.75f, _creature.Transform.LocalScale);
        // At 0.65 s the scale is back at its base of 1.5 by itself, though the buff still runs.
        // The replaced animation has no such end and stops within EndBuff, with no step between.
        StepSeconds(0.4f);
        Near.Equal(Vector3.One * 1.5f, _creature.Transform.LocalScale);
        Assert.True(States.IsEffestSlotRunning(StateEffectSlotType.eReplaceAnimation));
        States.EndBuff(1);
        Assert.False(States.IsEffestSlotRunning(StateEffectSlotType.eReplaceAnimation));
    }

    [Fact]
    public void Ghosts_copy_the_parts_that_are_named_now_and_fade_away()
    {
        var trail = _creature.GameObject.AddComponent<EffectGhostMotion>();
        (trail.ghostColor, trail.ghostLifeCycle, trail.includeParts) = (
            new Color(1f, 0.5f, 0f),
            1f,
            [eBodyParts.HP_WING]
        );
        // The body is not the wing part named here, so no ghost may appear in this time.
        StepSeconds(0.3f);
        Assert.Null(GameObject.FindOfType<GhostFadeOut>());

        trail.includeParts = [_body.GetComponent<AttachmentBehavior>()!.BodyPartID];
        StepUntil(() => GameObject.FindOfType<GhostFadeOut>() is not null);
        // Stops the trail after its first ghost, so that FindOfType can only return that one and
        // the times below are its age.
        trail.Enabled = false;
        Renderer ghost = GameObject.FindOfType<GhostFadeOut>()!.GetComponent<Renderer>()!;
        Assert.Equal((CharacterShaders.Ghost, "Corvid/Lit"), (ghost.SharedMaterial!.ShaderName, Skin.ShaderName));
        StepSeconds(0.5f);
        var block = new MaterialPropertyBlock();
        ghost.GetPropertyBlock(block);
        // Half of a one-second life leaves half of each channel, alpha included: (1, 0.5, 0, 1)
        // becomes (0.5, 0.25, 0, 0.5). The tolerance covers a fade that is about a frame ahead.
        Near.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), block.GetColor("_TintColor"), 0.03f);
        StepSeconds(0.6f);
        Assert.False(ghost.IsAlive());
    }

    [Fact]
    public void Ghosts_copy_a_body_that_was_swapped_in_and_none_of_one_that_is_hidden()
    {
        var trail = _creature.GameObject.AddComponent<EffectGhostMotion>();
        (trail.ghostLifeCycle, trail.includeParts) = (0.5f, [eBodyParts.BODY]);
        StepUntil(() => GameObject.FindOfType<GhostFadeOut>() is not null);

        Actor actor = _creature.actor!;
        GameObject before = actor.mainAsset!;
        actor.LoadMainAsset(2, queueLoad: false);
        StepUntil(() => actor.mainAsset != before && actor.IsBodyReady());
        // The old body may be switched off or moved elsewhere; what must not happen is that it
        // still shows under the creature.
        Assert.False(before.ActiveInHierarchy && before.Transform.IsChildOf(_creature.Transform));
        // Only ghosts made after the swap are still there.
        StepSeconds(0.7f);
        Assert.NotNull(GameObject.FindOfType<GhostFadeOut>());

        actor.mainAsset!.SetActive(false);
        // Longer than the ghost life of 0.5 s, so ghosts made before the body was hidden have gone
        // and any found now would be new.
        StepSeconds(0.7f);
        Assert.Null(GameObject.FindOfType<GhostFadeOut>());
    }

    [Fact]
    public void A_mount_ends_its_fade_opaque_and_runs_off_by_the_frame_before_it_is_put_back()
    {
        Actor mount = _creature.actor!;
        Transform seat = new GameObject("Seat").Transform;
        // Gives the model root a parent of its own, so the test can tell that the mount really
        // comes back to it after running off.
        mount.modelRoot.SetParent(seat);
        var animation = _body.GameObject.AddComponent<MountAnimation>();
        animation.appearTime = 0.05f;
        animation.MountAppear(MountAnimation.eAppearType.Fade, mount);
        Assert.Equal(0f, Skin.GetFloat("_Alpha"));
        Step(0.1f);
        Assert.Equal(1f, Skin.GetFloat("_Alpha"));

        var calls = new List<string>();
        animation.MountDisappear(() => calls.Add("first"));
        // A second call during the run must not restart it, and both callbacks must still come,
        // the later one first. After 30 frames the mount is half way, at 7.5 units and alpha 0.5,
        // and the next 32 take it past the end.
        animation.MountDisappear(() => calls.Add("second"));
        StepFrames(30);
        Near.Equal(7.5f, mount.modelRoot.Position.Magnitude);
        Near.Equal(0.5f, Skin.GetFloat("_Alpha"));
        StepFrames(32);
        Assert.Equal(["second", "first"], calls);
        Assert.Same(seat, mount.modelRoot.Parent);
        Near.Equal(Vector3.Zero, mount.modelRoot.LocalPosition);
    }

    [Fact]
    public void A_mount_called_back_while_it_runs_off_is_put_back_at_once_without_the_dismount_callback()
    {
        Actor mount = _creature.actor!;
        Transform seat = new GameObject("Seat").Transform;
        mount.modelRoot.SetParent(seat);
        var animation = _body.GameObject.AddComponent<MountAnimation>();
        var calls = new List<string>();
        // Nothing has appeared yet, so there is no run to wait for and the callback comes within
        // the call.
        animation.MountDisappear(() => calls.Add("never shown"));
        Assert.Equal(["never shown"], calls);

        animation.MountAppear(MountAnimation.eAppearType.Fade, mount);
        StepSeconds(1.2f);
        animation.MountDisappear(() => calls.Add("gone"));
        StepFrames(10);
        // Calling the mount back cuts the run short: it is under its seat at once, with alpha 0
        // for the new fade. The wait below is longer than a whole run, which shows that "gone" is
        // dropped and not just late.
        animation.MountAppear(MountAnimation.eAppearType.Fade, mount);
        Assert.Same(seat, mount.modelRoot.Parent);
        Assert.Equal((Vector3.Zero, 0f), (mount.modelRoot.LocalPosition, Skin.GetFloat("_Alpha")));
        StepSeconds(1.5f);
        Assert.Equal(["never shown"], calls);
    }

    /// <summary>
    /// Wraps the given node in a Root object, compiles it and registers the bytes under the name
    /// "buff", which SetRootAction then looks up, so the registration has to come first. A parse
    /// error fails the test through Assert.Fail. The manager is returned already enabled.
    /// </summary>
    private ActionManager RunTree(string root)
    {
        byte[] tree = ActionTreeStep.Compile(
            StoredValue.Parse(Encoding.UTF8.GetBytes($$"""{ "Root": {{root}} }"""), "buff.action.json", Assert.Fail),
            "id"
        );
        ActionGroupPool.Instance().CreateActionDataSource(new TextAsset(tree) { Name = "buff" });
        var manager = _creature.GameObject.AddComponent<ActionManager>();
        manager.SetRootAction("buff");
        manager.EnableAction();
        return manager;
    }

    /// <summary>
    /// Each shader gets a _Color, since the tests read Skin.Color and the shader table sets it.
    /// Further properties are given one to a line.
    /// </summary>
    private static Shader ShaderWith(string name, string properties = "") =>
        Shader.Parse($"shader \"{name}\"\ncolor _Color\n{properties}\nfragment\nvoid main() {{ }}");

    /// <summary>
    /// The rows are built in code and not read from a table, so DoneRead is called here before the
    /// buff uses them. The handle is what EndBuff takes later.
    /// </summary>
    private void Start(long handle, buffconfig row, bool replace = true)
    {
        row.DoneRead();
        States.StartBuff(handle, row, replace);
    }
}
