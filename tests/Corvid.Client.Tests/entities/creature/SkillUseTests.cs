/*
 * Checks which skills a caster may use, what the player is told on a refusal, and how attacks,
 * cooldowns and chosen orders go on from one use to the next. The constructor gives each test a
 * new caster with attacks 1 to 3 and three skills, and sends system warnings to Heard. Use starts
 * a skill's cooldown without running the skill, and IsUsable asks for permission, which is what
 * raises the warnings.
 */
using GameCore;
using GameLogic;
using GameState;
using static GameState.SkillControl;

namespace Corvid.Client.Tests;

public sealed class SkillUseTests : CreatureTest
{
    private const int Fireball = 10;
    private const int Heal = 11;
    private const int Charge = 12;

    private readonly Probe _caster;

    public SkillUseTests()
    {
        _caster = Spawn();
        _caster.InitNormalAttack([1, 2, 3]);
        // IDs below Fireball go into attack slots and the others into skill slots.
        foreach (int id in (int[])[1, 2, 3, Fireball, Heal, Charge])
            _caster.SetupSkillUsage(id, 1, 0, true, id < Fireball ? SkillSlotType.eAttack : SkillSlotType.eSkill);
        MsgDispatcher.AddEventListener(GlobalEventType.SYSTEM_WARNING_MSG, arguments => Heard.Add($"{arguments?[0]}"));
        Step();
    }

    [Fact]
    public void EachRefusalTellsThePlayerWhy()
    {
        _caster.Mana = 49;
        Assert.False(IsUsable(Heal));
        _caster.SetAbnormalCondition(eAbnormalConditions.eDizzy, true, false);
        // The first call returns false, so the second runs too, and each adds its own warning.
        Assert.False(IsUsable(Charge) || IsUsable(Fireball));
        _caster.SetAbnormalCondition(eAbnormalConditions.eSlient, true, false);
        Assert.True(IsUsable(Fireball));

        Use(Fireball);
        Assert.False(IsUsable(Fireball));
        AssertHeard("法力不足", "无法移动", "火球不可用", "冷却中");

        Give("caster", _caster);
        Run($"caster:SetSkillUsageCD({Fireball}, 0.5)");
        // 25 steps are about 0.42 seconds, within the script's cooldown of 0.5; ten more pass it.
        StepFrames(25);
        Assert.False(IsUsable(Fireball));
        StepFrames(10);
        Assert.True(IsUsable(Fireball));
    }

    [Fact]
    public void ARefusalWhoseTextDoesNotFitItsSkillIsShownUnfilledAndLoggedOnce()
    {
        // The text gains a second placeholder for which the refusal has no value.
        Language.langData.Get("skillUse_cantUse", true)!.cs_string = "{0}不可用{1}";
        _caster.SetAbnormalCondition(eAbnormalConditions.eDizzy, true, false);
        Assert.False(IsUsable(Fireball) || IsUsable(Fireball));
        AssertHeard("{0}不可用{1}", "{0}不可用{1}");
        Log.Expect("the language text skillUse_cantUse");
        Assert.False(Log.Contains("skillUse_cantUse"));
    }

    [Fact]
    public void TheComboWrapsLapsesAndSurvivesLosingItsLastStep()
    {
        int Attack()
        {
            int id = Assert.IsType<SkillUsage>(_caster.FindUsableAttack()).ID;
            Use(id);
            return id;
        }

        Assert.Equal([1, 2, 3, 1], [Attack(), Attack(), Attack(), Attack()]);
        // After 70 steps the combo has lapsed and starts at 1 instead of going on with 2.
        StepFrames(70);
        Assert.Equal([1, 2], [Attack(), Attack()]);
        _caster.RemoveSkillUsage(3);
        Assert.Equal(1, Attack());

        // Removing a skill has to work without an attack module as well.
        _caster.mAttackModule = null;
        _caster.RemoveSkillUsage(2);
        Assert.Null(_caster.FindUsableSkill(2));
    }

    [Fact]
    public void TheAIChoosesByPriorityOrInItsFixedOrder()
    {
        int? Choose() => _caster.GetUsableSkillByTags([2], random: false, inOrder: true)?.ID;

        Assert.Equal(Heal, Choose());
        Use(Heal);
        Assert.Equal(Charge, Choose());

        _caster.SetUseSkillInOrder([Fireball, Charge, Heal], 2);
        // No time has passed, so Heal is still cooling down: the first choice finds nothing and
        // the second starts at the head of the list.
        Assert.Equal([null, Fireball], [Choose(), Choose()]);
    }

    [Fact]
    public void ARefreshOfTheListKeepsCoolDownsAndCountsTags()
    {
        static object?[] Entry(SkillSlotType slot, int id) =>
            [(double)slot, (double)id, 1.0, 0.0, 0.0, 1.0, 0.0, 0.0, 0.0];

        Use(Heal);
        _caster.InitWithNetSkillList(
            [Entry(SkillSlotType.eAttack, 2), Entry(SkillSlotType.eSkill, Heal)],
            SkillInitFlag.eRefresh
        );
        Assert.False(IsUsable(Heal));
        Assert.Equal(2, (int?)_caster.FindUsableAttack()?.ID);
        Assert.True(_caster.mSkillModule is { HasHealSkill: 1, HasPurgeSkill: 1, HasDartSkill: 0 });
    }

    [Fact]
    public void UnknownSkillsStartNothing()
    {
        // An unknown skill outside a chain is reported as accepted, yet no command starts.
        Assert.True(_caster.CommandClientSkill(99, 1, isChain: false, 0, 0f, 0f, 0f));
        Assert.False(_caster.CommandClientSkill(99, 1, isChain: true, 0, 0f, 0f, 0f));
        Assert.False(_caster.CommandServerSkill(99, 1, 0, 0f, 0f, 0f, 0));
        Log.Expect("技能ID 未配置ID=99");
        Assert.Null(_caster.CurrentMainCommand);
    }

    private void Use(int id) => _caster.OnSkillUse_START(id, Time.Unscaled, withCommonCD: true);

    private bool IsUsable(int id) =>
        _caster.IsSkillUsable(Assert.IsType<SkillUsage>(_caster.FindUsableSkill(id)), logError: true);
}
