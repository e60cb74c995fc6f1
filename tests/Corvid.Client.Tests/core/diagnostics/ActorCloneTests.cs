/*
 * Checks the tool that makes client-side copies of the player: what a clone takes over, which
 * handle it gets, where it stands, how long it lives, and how clones are hidden, mounted and
 * removed. The constructor places a player and the clone manager in a test world and runs one
 * step. Tests then call ClonePlayer with a vocation index and a lifetime, and look the returned
 * handle up in World.Entities. Clone data must be separate from the player's where either side may
 * change it.
 */
using ConfigData;
using GameLogic;
using NetWorkUnit;
using Protocols;

namespace Corvid.Client.Tests;

public sealed class ActorCloneTests : WorldTest
{
    private readonly PlayerAvatar _player;
    private readonly ActorCloneManager _clones;

    public ActorCloneTests()
    {
        _player = NewPlayer();
        _clones = new GameObject("Tool").AddComponent<ActorCloneManager>();
        Step();
    }

    /// <summary>
    /// The player's live attributes, not a copy: a test that writes here before cloning changes
    /// what the clone takes over.
    /// </summary>
    private actor_attr Mine => Assert.IsType<actor_attr>(_player.EntityAttr);

    private Creature Clone(long handle) => World.Entities[handle];

    [Fact]
    public void AClonePlaysTheChosenVocationUnderAClientHandle()
    {
        Mine.level = 37;
        // The vocation argument counts from 0 while job counts from 1, so 2 gives job 3. Body and
        // weapon come out as 13000 for it, and the level of 37 comes from the player.
        long handle = _clones.ClonePlayer(2, -1f);

        actor_attr bag = Assert.IsType<actor_attr>(Clone(handle).EntityAttr);
        Assert.Equal(
            ("克隆_1", eEntityType.TYPE_CLIENTNPC, 13000, 13000u, 3, 37),
            (bag.name, Clone(handle).EntityType, bag.body, bag.weapon, bag.job, bag.level)
        );
        // The mask clears the low 48 bits, which hold the running number, and leaves the 7 in the
        // top 16 bits that marks a client handle.
        Assert.Equal(7L << 48, handle & ~0xFFFF_FFFF_FFFFL);
        Assert.Same(Mine.typelookup, bag.typelookup);
        Assert.Equal([handle], _clones.HandleList);
        Assert.Equal(2, _clones.HandleToVocation[handle]);
    }

    [Fact]
    public void RecyclingACloneLeavesThePlayersBuffsAndEffects()
    {
        Mine.buffs.Add(new otherPlayerbufferStruct());
        Mine.effs.Add(new effectStruct());
        long handle = _clones.ClonePlayer(0, -1f);
        entity_attr bag = Clone(handle).EntityAttr!;
        Assert.Equal((1, 1), (bag.buffs.Count, bag.effs.Count));

        // Recycling the clone's attributes must not empty the player's lists, so cloning has to
        // copy the lists and not just refer to them.
        bag.OnRecycle();
        Assert.Equal((1, 1), (Mine.buffs.Count, Mine.effs.Count));
        Assert.NotSame(Mine.buffs, bag.buffs);
    }

    [Fact]
    public void APetTakesTheNextHandleAndFollowsItsClone()
    {
        PlayerAvatar.mPetAttr = new monster_attr { type = (int)eEntityType.TYPE_PLAYER_PET, name = "小白" };
        long first = _clones.ClonePlayer(0, -1f);
        long second = _clones.ClonePlayer(0, -1f);

        // Clone and pet draw from one run of numbers: the first clone takes 1, its pet 2, so the
        // second clone is number 3.
        Assert.Equal("克隆_3", Clone(second).EntityAttr!.name);
        PlayerPet pet = Assert.Single(Clone(first).GetComponentsInChildren<PlayerPet>());
        Assert.Equal("克隆_1_灵宠", pet.EntityAttr!.name);
        Assert.Same(pet, World.Entities[pet.Handle]);
        Assert.InRange(Vector3.Distance(pet.Transform.Position, Clone(first).Transform.Position), 1f, 2f);
        // Only the pet's own copy was renamed; the shared pet attributes keep their name for the
        // next clone.
        Assert.Equal("小白", PlayerAvatar.mPetAttr.name);
    }

    [Fact]
    public void ClonesAndClientNpcsNeverTakeEachOthersHandles()
    {
        // The monster sits on the first number a clone would get, so the manager has to look for a
        // free handle and moves on to 2. The second half does the same to GenerateClientHandle:
        // with last + 1 taken, it returns last + 2.
        Monster holder = Spawn<Monster>(
            new monster_attr
            {
                handle = (7L << 48) + 1,
                type = (int)eEntityType.TYPE_MONSTER,
                id = Wolf,
            }
        );
        long clone = _clones.ClonePlayer(0, -1f);
        Assert.Equal((7L << 48) + 2, clone);
        Assert.Same(holder, World.Entities[(7L << 48) + 1]);

        ClientEntityManager npcs = World.GameObject.GetComponent<ClientEntityManager>()!;
        long last = npcs.GenerateClientHandle();
        Spawn<Monster>(
            new monster_attr
            {
                handle = last + 1,
                type = (int)eEntityType.TYPE_MONSTER,
                id = Wolf,
            }
        );
        Assert.Equal(last + 2, npcs.GenerateClientHandle());
    }

    [Fact]
    public void ClonesFillRingsThatGrowOutward()
    {
        // Moving the player off the origin makes sure that clones are placed around the player and
        // not around the world's centre.
        _player.Transform.Position = new Vector3(10f, 0f, 20f);
        float[] distances = new float[16];
        float[] angles = new float[16];
        for (int index = 0; index < 16; index++)
        {
            Vector3 offset = Clone(_clones.ClonePlayer(1, -1f)).Transform.Position - _player.Transform.Position;
            distances[index] = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
            angles[index] = MathF.Atan2(offset.Z, offset.X) * 180f / 3.14f;
        }

        // The distance ignores height. The first 14 clones stand 2 to 4 away, and the last two
        // have moved on to the next ring, 4 to 6 away.
        Assert.All(distances[..14], distance => Assert.InRange(distance, 2f, 4f));
        Assert.All(distances[14..], distance => Assert.InRange(distance, 4f, 6f));
        Assert.InRange(angles[0], 4.8f, 19.2f);
        // The sixteenth clone falls in the same range of angles as the first, so the outer ring
        // reuses the directions of the inner one.
        Assert.InRange(angles[15], 4.8f, 19.2f);
    }

    [Fact]
    public void AClonesLifetimeRunsOutInFrameTime()
    {
        // A positive lifetime counts down in seconds, while -1 and 0 both mean no limit. After 4.9
        // seconds the clone is there, and after 5.1 it is gone and off the list.
        long brief = _clones.ClonePlayer(0, 5f);
        long lasting = _clones.ClonePlayer(0, -1f);
        long unlimited = _clones.ClonePlayer(0, 0f);

        Pass(4.9f);
        Assert.True(World.FindEntity(brief, out _));
        Pass(0.2f);
        Assert.False(World.FindEntity(brief, out _));
        Assert.Equal([lasting, unlimited], _clones.HandleList);
    }

    [Fact]
    public void AWrongVocationFailsButTakesItsSlot()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _clones.ClonePlayer(3, -1f));
        Assert.Empty(_clones.HandleList);
        // The refused call uses up no number: the next clone is still named with 1.
        Assert.Equal("克隆_1", Clone(_clones.ClonePlayer(0, -1f)).EntityAttr!.name);
    }

    [Fact]
    public void HidingAllClonesTakesThemOutOfTheWorld()
    {
        PlayerAvatar.mPetAttr = new monster_attr { type = (int)eEntityType.TYPE_PLAYER_PET };
        long handle = _clones.ClonePlayer(0, -1f);
        long pet = Clone(handle).GetComponentInChildren<PlayerPet>()!.Handle;
        int before = World.Entities.Count;

        _clones.HideAllCloneActor();
        // Two entities leave the world, the clone and its pet.
        Assert.Equal(before - 2, World.Entities.Count);
        Assert.False(World.FindEntity(pet, out _));
        _clones.ShowAllCloneActor();
        _clones.DestoryCloneActor(handle);
        Assert.Empty(_clones.HandleList);
    }

    [Fact]
    public void HidingMountsDismountsTheClonesAndThePlayerForGood()
    {
        Mine.mount = 301;
        long handle = _clones.ClonePlayer(0, -1f);
        var clone = Assert.IsType<actor_attr>(Clone(handle).EntityAttr);
        _clones.AllCloneActorUseMount(true);
        Assert.Equal(301u, clone.mount);
        // Neither the clones nor this player have a script table, and the mount is still put on and taken off.
        Assert.True(Clone(handle).IsMounting());
        _player.Mount(301);

        // Taking the mount off writes 0 into the attributes and keeps no record of 301, so the
        // later PlayerUseMount(true) has nothing to put back.
        _clones.AllCloneActorUseMount(false);
        _clones.PlayerUseMount(false);
        Assert.Equal((0u, 0u), (clone.mount, Mine.mount));
        Assert.False(Clone(handle).IsMounting() || _player.IsMounting());
        _clones.PlayerUseMount(true);
        Assert.Equal(0u, Mine.mount);
    }

    [Fact]
    public void HidingTheModelsHidesTheWeaponUntilTheyAreShown()
    {
        Creature clone = Clone(_clones.ClonePlayer(0, -1f));
        // The weapon is attached over several frames, so the test waits for its object before it
        // looks at the hidden flag.
        StepUntil(() => clone.actor!.GetAttachment(ActorSystem.eBodyParts.HP_RH) is { IsGameObjectReady: true });
        ActorSystem.AttachmentSlot weapon = clone.actor!.GetAttachment(ActorSystem.eBodyParts.HP_RH)!;

        _clones.ShowOrHideAllCloneModel(false);
        Assert.True(weapon.isHidden);
        _clones.ShowOrHideAllCloneModel(true);
        Assert.False(weapon.isHidden);
    }

    [Fact]
    public void TheSkillsOfTheSourceAreCopiedNotShared()
    {
        OtherPlayer source = NewOtherPlayer();
        OtherPlayer target = NewOtherPlayer(3f);
        source.mAttackModule = new EntityModule.AttackModule { mNormalAttackIDList = [1, 2] };

        _clones.CloneSkillInfo(source, target);
        // The skill 3 is added after the copy. A shared list would show it on the target as well.
        source.mAttackModule.mNormalAttackIDList.Add(3);
        Assert.Equal([1, 2], target.mAttackModule!.mNormalAttackIDList);
        Assert.NotSame(source.mSkillModule, target.mSkillModule);
    }
}
