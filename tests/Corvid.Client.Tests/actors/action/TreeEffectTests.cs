/*
 * Checks how effects started by action trees and by a behaviour tree task are placed, timed,
 * marked with a GUID and removed. The constructor serves one effect with a long lifetime, so an
 * effect that vanishes within a test was ended by its tree or by the effect manager. Tests step
 * frames, read the effect's handle from the tree's shared variable and look it up in the manager.
 */
using System.Text;
using ActionSystem;
using CorvidEngine.Behaviours;
using GameEffects;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class TreeEffectTests : ActionTest
{
    private readonly GameEffectMgr _effects;
    private readonly Creature _creature;

    public TreeEffectTests()
    {
        UseContent(
            ("tables/effectconfig.csv", "id,assetbundleName,lifetime\n1,glow.ab,60000"),
            ("packages/glow.template.json", """{ "ParticleSystemLifeController": {} }""")
        );
        _effects = GameEffectMgr.Create();
        _effects.LoadConfigs();
        _creature = NewCreature(new Vector3(1f, 0f, 2f));
    }

    [Theory]
    [InlineData("'Position':[0,0,3]", 4f, 7f)]
    [InlineData("'Position':[0,0,3],'IsPositionOnly':true", 4f, 2f)]
    [InlineData("'FollowParent':true", 1f, 7f)]
    public void AnEffectHangsOnStaysBehindOrFollowsItsCreature(string placement, float x, float z)
    {
        // Facing 90 degrees turns the local offset (0, 0, 3) into (3, 0, 0), so from (1, 0, 2) the
        // effect starts at (4, 0, 2). The later move by 5 along z gives (4, 0, 7) if it hangs on,
        // while a position-only effect stays at z = 2.
        _creature.ChangeDir(90, true);
        ActionManager manager = Run(
            $"{{'Node':'PlayEffectOnSelfActor','EffectID':1,'EffectHandle':'#EFFECT_HANDLE',{placement}}}",
            _creature
        );
        Step();
        _creature.Transform.Position += new Vector3(0f, 0f, 5f);
        Step();
        Assert.True(
            _effects.FindEffect(
                manager.CurrentActionRunner?.GetSharedVariable<int>(ActionSystemConfig.EFFECT_HANDLE) ?? 0,
                out var effect
            )
        );
        Near.Equal(new Vector3(x, 0f, z), effect.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACreatureWithoutEffectsPlaysNoneButTakesTheSameTime(bool withoutEffects)
    {
        _creature.disableEffect = withoutEffects;
        ActionManager manager = Run(
            "{'Node':'PlayEffectOnSelfActor','EffectID':1,'EffectHandle':'#EFFECT_HANDLE','DelayRemoveTime':0.5}",
            _creature
        );
        Step();
        int handle = manager.CurrentActionRunner?.GetSharedVariable<int>(ActionSystemConfig.EFFECT_HANDLE) ?? 0;
        Assert.Equal(!withoutEffects, _effects.FindEffect(handle, out _));
        // The added 1 is the step already taken above. Both cases must last about 30 frames, the
        // half second of DelayRemoveTime, so a creature without effects does not hurry its tree.
        Assert.InRange(Finish(manager) + 1, 29, 32);
    }

    [Fact]
    public void StoppingAnEffectThatHasEndedStillClearsItsHandle()
    {
        ActionManager manager = Run(
            Parent(
                "Sequence",
                "{'Node':'PlayEffectBase','EffectID':1,'EffectHandle':'#EFFECT_HANDLE'}",
                "{'Node':'StopEffect','EffectHandle':'#EFFECT_HANDLE'}",
                "{'Node':'StopEffect','EffectHandle':'#EFFECT_HANDLE'}",
                Idle
            )
        );
        // Four frames take the sequence through both stops into Idle, which keeps the tree and its
        // runner alive. A missing runner would give null, not 0, and fail the check.
        StepFrames(4);
        Assert.Equal(0, manager.CurrentActionRunner?.GetSharedVariable<int>(ActionSystemConfig.EFFECT_HANDLE));
        Assert.Equal(ActionStatus.Running, manager.CurrentActionStatus);
    }

    [Fact]
    public void AStoppedTreeEndsOnlyItsOwnEffect()
    {
        string tree = Define(
            Parent("Sequence", "{'Node':'PlayEffectBase','EffectID':1,'RemoveWhenComplete':true}", Idle)
        );
        ActionManager first = Start(tree);
        Start(tree);
        StepFrames(3);
        first.DisableAction();
        // Handles count up from 1 in this fresh manager, so 1 belongs to the first tree and 2 to
        // the second. Three seconds leave the first time to vanish.
        StepFrames(30, 0.1f);
        Assert.Equal((false, true), (_effects.FindEffect(1, out _), _effects.FindEffect(2, out _)));
    }

    // The effects end a marked effect on time, so its node is done at once; a node that finds the mark plays nothing.
    [Fact]
    public void AMarkedEffectIsEndedByTheEffectsInEveryRunAndFoundByAnotherTree()
    {
        string tree = Define(
            "{'Node':'PlayEffectOnSelfActor','EffectID':1,'EffectGUID':'aura','EffectGUIDAccessor':'Set','DelayRemoveTime':2}"
        );
        ActionManager manager = Start(tree, _creature);
        for (int run = 0; run < 2; run++)
        {
            manager.SetRootAction(tree);
            manager.EnableAction();
            // One frame is enough although DelayRemoveTime is 2, as the node does not wait for the
            // removal.
            Assert.Equal(1, Finish(manager));
            Assert.True(_effects.FindEffectByGUID(_creature, "aura", 0, out var marked));

            ActionManager finder = Run(
                "{'Node':'PlayEffectOnSelfActor','EffectID':1,'EffectGUID':'aura','EffectGUIDAccessor':'Get','EffectHandle':'#EFFECT_HANDLE'}",
                _creature
            );
            Step();
            Assert.Equal(
                marked.Handle,
                finder.CurrentActionRunner?.GetSharedVariable<int>(ActionSystemConfig.EFFECT_HANDLE)
            );
            // A new effect would have taken the next handle, so its absence shows that the finder
            // only picked up the marked one.
            Assert.False(_effects.FindEffect(marked.Handle + 1, out _));

            // The removal is due after 2 seconds: at about 1.5 the effect must still be there, at
            // about 3 it must be gone.
            StepFrames(15, 0.1f);
            Assert.True(_effects.FindEffectByGUID(_creature, "aura", 0, out _));
            StepFrames(15, 0.1f);
            Assert.False(_effects.FindEffectByGUID(_creature, "aura", 0, out _));
        }
    }

    [Fact]
    public void ATaskMarksItsEffectWithTheBareTextAndHandsItsRemovalToTheEffects()
    {
        var tree = _creature.GameObject.AddComponent<BehaviourTree>();
        string json =
            """{ "Root": { "Task": "PlayEffectOnSelfActor", "EffectGUID": "aura", "EffectGUIDAccessor": "Set", "DelayRemoveTime": 1 } }""";
        tree.Asset = new BehaviourTreeAsset(StoredValue.Parse(Encoding.UTF8.GetBytes(json), "aura", Assert.Fail));
        tree.EnableTree();
        StepFrames(2);
        // The task succeeds at once and leaves the one-second delay to the effect manager, which
        // has removed the effect by the end of the 3 seconds stepped below.
        Assert.Equal(TreeStatus.Success, tree.Status);

        // Unlike a node's, the mark is not the creature's, so finding by the creature's mark misses it.
        Assert.Equal(
            (true, false),
            (_effects.FindEffectByGUID("aura", out _), _effects.FindEffectByGUID(_creature, "aura", 0, out _))
        );
        StepFrames(30, 0.1f);
        Assert.False(_effects.FindEffectByGUID("aura", out _));
    }
}
