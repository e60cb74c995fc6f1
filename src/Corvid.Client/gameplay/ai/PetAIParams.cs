using ConfigData;
using GameState;

namespace GameLogic;

/// <summary>The tuning of a pet's AI, and of auto-play. The fields are in centimetres, milliseconds and percent, as in the table.</summary>
public sealed class PetAIParams
{
    private const float Metres = EntityDefines.CMETER_TO_METER;
    private const float Seconds = EntityDefines.MSEC_TO_SEC;

    /// <summary>The skill tags that are tried, in order.</summary>
    public int[]? attack_habit;
    public bool selectSkillRandomly;

    /// <summary>The talk id of the row.</summary>
    public int talk;

    private int battleRangeDelay = 5000;
    private int battleRange = 200;
    private int awareRange = 5000;
    private int ch2ptDelay = 8000;
    private int ch2ptChance = 100;
    private int dodgeRate = 100;
    private int[]? dodgeDelay;
    private int callHelp = 50;
    private int helpOtherChance = 100;
    private int ch2followRange = 2000;

    /// <summary>In metres.</summary>
    public float minFollowRadius;

    /// <summary>In metres.</summary>
    public float maxFollowRadius;

    public petaiconfig? mAIConfig { get; private set; }

    public int[]? Get_attack_habit() => attack_habit;

    public void Set_attack_habit(int[]? habit) => attack_habit = habit;

    public bool Get_selectSkillRandomly() => selectSkillRandomly;

    public void Set_selectSkillRandomly(bool value) => selectSkillRandomly = value;

    public void Apply(petaiconfig config)
    {
        (mAIConfig, attack_habit, dodgeDelay) = (config, config.attack_habit?.ToArray(), config.dodgeDelay?.ToArray());
        talk = config.talk;
        (battleRangeDelay, battleRange, awareRange) = (config.battleRangeDelay, config.battleRange, config.awareRange);
        (ch2ptDelay, ch2ptChance, ch2followRange) = (config.ch2ptDelay, config.ch2ptChance, config.ch2followRange);
        (dodgeRate, callHelp, helpOtherChance) = (config.dodgeRate, config.callHelp, config.helpOtherChance);
        (minFollowRadius, maxFollowRadius) = (config.minFollowRadius * Metres, config.maxFollowRadius * Metres);
    }

    /// <summary>A talent adds to the values.</summary>
    public void Apply(pettalentconfig talent)
    {
        if (talent.talk > 0)
            talk = talent.talk;
        battleRangeDelay += talent.battleRangeDelay;
        battleRange += talent.battleRange;
        awareRange += talent.awareRange;
        ch2ptDelay += talent.ch2ptDelay;
        ch2ptChance += talent.ch2ptChance;
        ch2followRange += talent.ch2followRange;
        dodgeRate += talent.dodgeRate;
        callHelp += talent.callHelp;
        helpOtherChance += talent.helpOtherChance;
        for (int index = 0; index < dodgeDelay?.Length && index < talent.dodgeDelay?.Count; index++)
            dodgeDelay[index] += talent.dodgeDelay[index];
    }

    /// <summary>Talk texts have no table yet, so every kind of talk reads the same.</summary>
    public string Get_talk(int type) => "undefined";

    /// <summary>The pet steps back from an enemy within this range, once in every <see cref="Get_battleRangeDelay"/>.</summary>
    public float Get_battleRange() => battleRange * Metres;

    public float Get_battleRangeDelay() => battleRangeDelay * Seconds;

    public float Get_awareRange() => awareRange * Metres;

    /// <summary>How long it chases before it may take over the player's target.</summary>
    public float Get_ch2ptDelay() => ch2ptDelay * Seconds;

    /// <summary>How far from the player it gives up a chase.</summary>
    public float Get_ch2followRange() => ch2followRange * Metres;

    public float Get_minFollowRadius() => minFollowRadius;

    public float Get_maxFollowRadius() => maxFollowRadius;

    public float Get_dodgeDelay(float awareTime) =>
        dodgeDelay is [int least, int bound, ..]
            ? MathF.Max(
                GameRandom.Range(least, bound) * awareTime / 100f,
                MathF.Min(PetModel.Instance().mPetCommonConfig?.dodge_min_time ?? 0f, awareTime)
            )
            : 0f;

    public bool Is_ch2ptChance() => Roll(ch2ptChance);

    public bool Is_dodgeRate() => Roll(dodgeRate);

    public bool Is_helpOtherChance() => Roll(helpOtherChance);

    public bool Is_callHelp(float hprate) => hprate * 100f > callHelp;

    /// <summary>Makes a skill of the habit the creature's usable one, or else its normal attack. False when it has neither.</summary>
    public bool ChooseSkill(Creature creature)
    {
        if (creature.GetUsableSkillByTags(attack_habit, selectSkillRandomly, inOrder: true) is { } skill)
            creature.SetUsableSkill(skill);
        else if (creature.FindUsableAttack() is { } attack)
            creature.SetUsableAttack(attack);
        else
            creature.SetUsableSkill(null);
        return creature.UsableSkill is not null;
    }

    private static bool Roll(int percent) => GameRandom.Range(0, 100) < percent;
}
