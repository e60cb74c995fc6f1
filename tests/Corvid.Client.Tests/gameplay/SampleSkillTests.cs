/*
 * Compares each of the server's player skills with the client's table rows for the same id, so
 * that a change to one side alone fails here. The rows are first looked up through the ids that
 * link them, then the server's seconds and metres are converted to the tables' units and compared.
 */
using ConfigData;
using Corvid.SampleServer;
using GameState;
using static GameState.eSkillConfigRangeType;

namespace Corvid.Client.Tests;

/// <summary>The sample's server and its skill tables describe the hero's skills alike, or casts are refused.</summary>
public sealed class SampleSkillTests : ClientTest
{
    private const int ManaCost = 1;

    public SampleSkillTests() => UseSample();

    public static TheoryData<int> PlayerSkills => [.. Skill.OfPlayers.Select(skill => skill.Id)];

    [Theory]
    [MemberData(nameof(PlayerSkills))]
    public void A_player_skill_has_all_its_rows_and_agrees_with_the_server(int id)
    {
        Skill skill = Array.Find(Skill.OfPlayers, each => each.Id == id)!;
        SkillModel model = SkillModel.Instance();
        skillconfig row = Assert.IsType<skillconfig>(model.GetSkill(id, warning: false));
        skillaction action = Assert.IsType<skillaction>(model.GetSkillAction(row.mActionId, warning: false));
        Assert.NotNull(skill_behavior_config.CreateRawDataIntDictionary().Get(row.behaviorid, false));
        skilllookup lookup = Assert.IsType<skilllookup>(model.skillLookup.Get(id, false));
        RawDataIntDictionary<effectconfig> effects = effectconfig.CreateRawDataIntDictionary();
        Assert.All((lookup.mainEffectIDS ?? []).Concat(lookup.secondEffectIDS ?? []), effect =>
            Assert.NotNull(effects.Get(effect, false))
        );

        // Takes the first list of conditions and the entry in it that starts with ManaCost: [1,
        // 30] gives 30, and no such entry gives 0.
        int mana = row.selfConds?.FirstOrDefault()?.Find(condition => condition[0] == ManaCost)?[1] ?? 0;
        int delay = row.delayTime?.Find(pair => pair[0] == 0)?[1] ?? 0;
        // Fans and circles reach as far as their first range value; other shapes use the action's
        // distance.
        int reach = action.Shape is RANGE_TYPE_FAN or RANGE_TYPE_CIRCLE ? action.RangeValue(0) : action.distance;
        Assert.Equal(
            (Milliseconds(skill.CoolDown), skill.Mana, Milliseconds(skill.Delay), Milliseconds(skill.Charge)),
            (row.cooldownTime?.FirstOrDefault() ?? 0, mana, delay, row.spellTime?.FirstOrDefault() ?? 0)
        );
        Assert.Equal((Centimetres(skill.Range), Centimetres(skill.Travel)), (reach, row.moveDis));
    }

    // The tables write seconds as milliseconds and metres as centimetres.
    private static int Milliseconds(float seconds) => (int)MathF.Round(seconds * 1000f);

    /// <summary>
    /// Rounds, since a cast to int alone would lose a centimetre when the float product falls just
    /// under a whole number.
    /// </summary>
    private static int Centimetres(float metres) => (int)MathF.Round(metres * 100f);
}
