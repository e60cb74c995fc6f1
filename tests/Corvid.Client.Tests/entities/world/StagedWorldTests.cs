/*
 * Exercises an EntityLookup that stands apart from the shared EntityManager, then the goto marker
 * and shadow nodes that EntityStaticPrefabs hands out. Staged puts bare creatures into such a
 * lookup, and Counting overrides its removal so that a test can see calls the lookup makes on
 * itself. The shadow test does use the shared World, as the parent of a shadow laid on the ground.
 */
using CorvidEngine.Collisions;
using Framework;
using GameEffects;
using GameLogic;

namespace Corvid.Client.Tests;

/// <summary>Worlds of their own, as previews and cutscenes make them, and the blob shadows that entities lay on the ground.</summary>
public sealed class StagedWorldTests : WorldTest
{
    [Fact]
    public void AStagedWorldReplacesAHandleThroughItsOwnRemovalAndEndsWhatItRecorded()
    {
        Counting world = new GameObject("Stage").AddComponent<Counting>();
        Creature first = Staged(world, 7),
            second = Staged(world, 7);
        // The second creature took handle 7 from the first. AddEntity went through the virtual
        // RemoveEntity to do so, hence one key and a count of 1.
        Assert.Equal([7L], world.Entities.Keys);
        Assert.Equal(1, world.Removed);
        Assert.True(world.FindEntity(7, out Creature? found) && found == second);
        Assert.False(world.FindEntity(8, out Creature? none) || none is not null);
        Assert.False(world.DetectGroundRaycastHit(0f, 0f, out RaycastHit hit));
        Assert.Equal(default, hit);

        EffectObject unrecorded = GameEffectMgr.Instance.PlayEffect(1001)!,
            recorded = GameEffectMgr.Instance.PlayEffect(1001)!;
        // Recording is still off here, so this handle is not kept and its effect survives
        // ClearResoure; the one saved after the switch dies.
        world.SaveEffectResoure(unrecorded.Handle);
        world.recordingObjects = true;
        world.SaveEffectResoure(recorded.Handle);
        world.ClearResoure();
        Step();

        Assert.Empty(world.Entities);
        // The replaced creature had already left the table, so clearing the world destroys just
        // the second one.
        Assert.Equal((true, false), (first.IsAlive(), second.IsAlive()));
        Assert.Equal((false, true), (unrecorded.IsDead, recorded.IsDead));
    }

    [Fact]
    public void TheGoToMarkerIsThePreloadedOneOnceAndTemplatesPastTheirListGiveNone()
    {
        // The first call hands out the preloaded marker, which keeps the prefab holder as its
        // parent. The second has to make a new one, which has no parent.
        RefHolderParticle preloaded = EntityStaticPrefabs.CreateGotoEffect()!,
            made = EntityStaticPrefabs.CreateGotoEffect()!;
        Assert.Equal((true, true), (preloaded.GameObject.ActiveSelf, made.GameObject.ActiveSelf));
        Assert.Same(EntityStaticPrefabs.instance!.Transform, preloaded.Transform.Parent);
        Assert.Null(made.Transform.Parent);

        Assert.Null(EntityStaticPrefabs.CreateShadowNode(1));
        Log.Expect("unable to index shadow prefab 1");

        // Asking for 5 yields the row with id -255, while 2 finds its own row.
        Assert.Equal(
            (-255, 2),
            (CommonConfigModel.GetDropMoneyOutfitConfig(5)?.id, CommonConfigModel.GetDropMoneyOutfitConfig(2)?.id)
        );
    }

    [Fact]
    public void AShadowOnTheGroundStaysWhereTheGridEndsAtItsEntitysHeightAndAChildRisesWithIt()
    {
        Transform body = new GameObject("Body").Transform;
        body.Position = new Vector3(1f, 2f, 3f);
        body.LocalRotation = Quaternion.Euler(0f, 90f, 0f);
        ShadowNode onGround = EntityStaticPrefabs.CreateShadowNode(0)!,
            child = EntityStaticPrefabs.CreateShadowNode(0)!;
        (onGround.IsOnGround, onGround.withRotation, child.IsOnGround) = (true, true, false);
        // The flags have to be set before this call, which picks the parent by IsOnGround: the
        // world for the grounded shadow, the body for the other. Just the grounded one stays
        // enabled, since it has to follow the body each frame, while the child is carried by its
        // parent.
        onGround.SetupRoot(body);
        child.SetupRoot(body);

        Assert.Same(World.Transform, onGround.Transform.Parent);
        Assert.Same(body, child.Transform.Parent);
        Assert.Equal((true, false), (onGround.Enabled, child.Enabled));

        // There is no grid here, so the shadow takes the entity's own height.
        Assert.False(onGround.DetectGround());
        Near.Equal(new Vector3(1f, 2f, 3f), onGround.Transform.Position);
        Near.Equal(90f, onGround.Transform.LocalEulerAngles.Y);

        // With rotation off the shadow still follows the position but keeps its last yaw, so it
        // stays at 90 although the body turns back to 0.
        onGround.withRotation = false;
        body.LocalRotation = Quaternion.Identity;
        body.Position = new Vector3(4f, 5f, 6f);
        Step();
        Near.Equal(new Vector3(4f, 5f, 6f), onGround.Transform.Position);
        Near.Equal(90f, onGround.Transform.LocalEulerAngles.Y);
        Near.Equal(new Vector3(4f, 5f, 6f), child.Transform.Position);
    }

    private static Creature Staged(EntityLookup world, long handle)
    {
        var creature = new GameObject("Figure").AddComponent<Creature>();
        creature.Enabled = false;
        world.AddEntity(handle, creature);
        return creature;
    }

    private sealed class Counting : EntityLookup
    {
        public int Removed { get; private set; }

        /// <summary>
        /// The test reads the count before it clears the world, so the 1 it sees comes from
        /// AddEntity.
        /// </summary>
        public override void RemoveEntity(long handle, float delay)
        {
            Removed++;
            base.RemoveEntity(handle, delay);
        }
    }
}
