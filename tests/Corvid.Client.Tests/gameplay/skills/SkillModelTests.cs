/*
 * Checks what the skill model derives from its tables: the combo window, the cost and level of
 * training, and the skills listed for a vocation. The tests change loaded rows in place and then
 * ask the model, so they rely on the model reading those same row objects at each call.
 */
using ConfigData;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class SkillModelTests : CombatTest
{
    public SkillModelTests()
        : base(
            ("tables/commonconfig.csv", "id, combo_time\n0, 1500"),
            ("tables/skilllookup.csv", "id, mainEffectIDS\n1, 1")
        ) { }

    [Fact]
    public void LoadingTheGameTablesTakesTheComboWindowFromTheCommonSettingsOnce()
    {
        SkillModel model = SkillModel.Instance();
        Assert.Equal((false, 5f), (model.IsInited, model.ComboInterval));

        // The table holds milliseconds and the model seconds, so 1500 becomes 1.5. A second call
        // must leave the interval alone, which is why the 2 set below survives it.
        model.InitConfig();
        Assert.True(model.IsInited);
        Near.Equal(1.5f, model.ComboInterval);

        model.ComboInterval = 2f;
        model.InitConfig();
        Assert.Equal(2f, model.ComboInterval);
    }

    [Fact]
    public void TrainingReadsTheCostAndTheLevelFromTheFirstOfTheirConditionsAtThatLevel()
    {
        SkillModel model = SkillModel.Instance();
        // The outer list is indexed by level - 1, and each condition is a pair of kind and value:
        // kind 5 gives the cost, kind 7 the level. At level 2 the 400 comes before the 999 and
        // wins; levels 0 and 3 have no entry and give zeros, as does an unknown skill.
        Assert.IsType<skillconfig>(model.GetSkill(Strike)).trainConds =
        [
            [
                [7, 30],
                [5, 200],
            ],
            [
                [5, 400],
                [5, 999],
                [7, 40],
            ],
        ];

        Assert.Equal(
            [(200, 30), (400, 40), (0, 0), (0, 0)],
            new[] { 1, 2, 3, 0 }.Select(level =>
                (model.GetSkillTrainCost(Strike, level), model.GetSkillTrainLv(Strike, level))
            )
        );
        Assert.Equal((0, 0), (model.GetSkillTrainCost(999, 1), model.GetSkillTrainLv(999, 1)));
    }

    [Fact]
    public void AVocationListsNoMoreThanTheFirstFiveOfItsOwnSkills()
    {
        SkillModel model = SkillModel.Instance();
        actor_attr player = Assert.IsType<actor_attr>(Player.attribute);
        PlayerAvatarModel.Instance().SetAttribute(player);
        // Every skill is first made to qualify; then Sweep drops out by its vocation and Charge by
        // its class, so the list shows both filters as well as the limit.
        foreach (skillconfig skill in model.skillConfig.GetData().Values)
            (skill.skillClass, skill.vocation) = (1, player.job);
        model.GetSkill(Sweep)!.vocation = player.job + 1;
        model.GetSkill(Charge)!.skillClass = 2;

        Assert.Equal([Strike, Dash, 13, Heal, Beam], model.GetVocationSkillIdList());
    }
}
