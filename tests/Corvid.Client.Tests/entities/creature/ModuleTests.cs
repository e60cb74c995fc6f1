/*
 * Checks the modules that a creature is composed of: the switches for visibility, HUD and shadow,
 * the skill counters and cool-downs, the normal attack combo, and halos. The first and last tests
 * go through a Probe, so the effect on its model or buff list is seen too; the combo is tested on
 * a bare AttackModule. Skill and halo ids refer to the rows that CreatureTest supplies.
 */
using EntityModule;
using GameState;
using static GameState.SkillControl;

namespace Corvid.Client.Tests;

public sealed class ModuleTests : CreatureTest
{
    [Fact]
    public void ALockedSwitchIgnoresThePlainSetterAndARecycleShowsAndUnlocksAll()
    {
        Probe creature = Spawn();
        VisiblityModule module = creature.visiblityModule;
        GameObject body = creature.ModelRoot.GameObject;

        module.SetVisible(true, lockval: true);
        module.SetVisible(false);
        Assert.True(body.ActiveSelf);
        // Passing lockval makes the change go through despite the lock and leaves the lock at the
        // value given, here open.
        module.SetVisible(false, lockval: false);
        Assert.False(module.mVisibleLock || body.ActiveSelf);

        // A switch that already stands so leaves the scene as it finds it.
        body.SetActive(true);
        module.SetVisible(false);
        Assert.True(body.ActiveSelf);

        module.SetHUDEnable(false, lockval: true);
        module.SetShadowEnable(false, lockval: true);
        module.OnRecycle();
        Assert.True(module.GetVisible() && module.GetHUDEnable() && module.GetShadowEnable() && body.ActiveSelf);
        Assert.False(module.mVisibleLock || module.mHUDLock || module.mShadowLock);
    }

    [Fact]
    public void TheSkillModuleCountsTheTagsOfItsSkillsAndKeepsTheCoolDownsOfTheOneItReplaces()
    {
        Probe caster = Spawn();
        caster.InitNormalAttack([1]);
        foreach (int id in (int[])[1, 10, 11, 12])
            caster.SetupSkillUsage(id, 1, 0, true, id == 1 ? SkillSlotType.eAttack : SkillSlotType.eSkill);
        Assert.Null(caster.SetupSkillUsage(9999, 1, 0, true, SkillSlotType.eSkill));
        Assert.Contains("The skill 9999 is in no skill table", Log.Expect("9999").Text);
        SkillModule older = caster.mSkillModule!;
        older.Initialize();
        // All three skills carry tag 2, and no counter exceeds 1, so that tag counts for none of
        // them. The life-saving count stays at 0.
        Assert.Equal(
            (1, 1, 0, 1),
            (older.HasHealSkill, older.HasPurgeSkill, older.HasLifeSavingSkill, older.HasDartSkill)
        );

        older.SetCommonCDOffset(0.5f);
        // The offset lengthens the common cool-down from 1 s to 1.5 s, so a use 1.4 s ago still
        // blocks and one 1.6 s ago does not.
        older.SetLastUseTime(Time.Real - 1.4f);
        Assert.True(older.IsInCommonCD(1f));
        older.SetLastUseTime(Time.Real - 1.6f);
        Assert.False(older.IsInCommonCD(1f));

        (older.SkillUseInfo[10].mLastUseTime, older.SkillUseInfo[11].mLastUseTime) = (3f, 4f);
        var newer = new SkillModule();
        foreach (int id in (int[])[10, 11])
            newer.SkillUseInfo[id] = new SkillUsage { ID = (ushort)id, config = older.SkillUseInfo[id].config };
        newer.SkillUseInfo[11].mLastUseTime = 5f;
        // Skill 10 has no use in the newer module and takes the older 3; skill 11 keeps its own 5
        // against the older 4.
        newer.Merge(older);
        Assert.Equal((3f, 5f), (newer.SkillUseInfo[10].mLastUseTime, newer.SkillUseInfo[11].mLastUseTime));
        Assert.Equal(older.mLastSkillUseTime, newer.mLastSkillUseTime);
    }

    [Fact]
    public void AnEmptyComboHasNoAttackAndOnlyAListedSkillRestartsIt()
    {
        var combo = new AttackModule();
        Assert.Equal(-1, combo.GetNormalAttackID());
        combo.mNormalAttackIDList.AddRange([1, 2, 3]);
        StepFrames(3);
        // Skill 9 is not in the list, so marking it or resetting with it changes nothing. Marking
        // 1 moves the index to 1, where skill 2 stands.
        combo.CheckAndMarkUseNormalAttack(9);
        combo.CheckAndMarkUseNormalAttack(1);
        combo.CheckAndResetNormalAttackQueue(9);
        Assert.Equal((1, 2), (combo.mNextAttack, combo.GetNormalAttackID()));
        combo.CheckAndResetNormalAttackQueue(3);
        Assert.Equal((0, 0f, 1), (combo.mNextAttack, combo.mAttackStartTime, combo.GetNormalAttackID()));
    }

    [Fact]
    public void AComboRunsThroughItsStepsAndStartsOverAfterAPause()
    {
        var combo = new AttackModule { mNormalAttackIDList = [1, 2, 3] };
        StepFrames(3);
        // The fourth round shows the wrap from 3 back to 1. Marking that one leaves skill 2 as the
        // next step, which is why its cool-down is used below.
        foreach (int id in (int[])[1, 2, 3, 1])
        {
            Assert.Equal(id, combo.GetNormalAttackID());
            combo.MarkUseNormalAttack();
        }

        // In the middle of the combo, a pause longer than the next step's cool-down and the break goes back to its start.
        float pause = GetSkillCD(2, 0) + Framework.OptionInterface.PlayerSkill_BreakToFirstNormalAttack;
        // First 0.1 s short of the limit, then 0.1 s past it.
        Step(pause - 0.1f);
        Assert.Equal(2, combo.GetNormalAttackID());
        Step(0.2f);
        Assert.Equal((1, 0), (combo.GetNormalAttackID(), combo.mNextAttack));
    }

    [Fact]
    public void AHaloIsMadeOfClientBuffsAndStaysWhileHalosAreHidden()
    {
        ActorSystem.ActorModelBuilder.LoadHaloConfig();
        Probe creature = Spawn();
        HaloModule halo = creature.haloModule;
        int[] Buffs() => [.. creature.NetBufferInfo!.Select(buff => buff.id)];

        halo.SetHalo(5);
        Assert.Equal([1, 2], Buffs());
        Assert.Equal(creature.NetBufferInfo!.Select(buff => buff.buff_handle), halo.haloHandles);
        // Halo 5 stands for buffs 1 and 2 and halo 6 for buff 3, so the change must take off the
        // old buffs before the new one is all that is left.
        halo.SetHalo(6);
        Assert.Equal([3], Buffs());

        // Hiding halos takes the halo off, and none is put on while they are hidden.
        creature.SetOutfitInVisible([(int)ActorSystem.eOutfitParts.HALO], refresh: false);
        Assert.Empty(Buffs());
        halo.SetHalo(5);
        Assert.Empty(halo.haloHandles);
        creature.SetOutfitInVisible(null, refresh: false);
        halo.SetHalo(5);
        // A halo of 0 takes off the current one and leaves its handles empty.
        halo.SetHalo(0);
        Assert.Empty(Buffs());
        Assert.Empty(halo.haloHandles);
    }
}
