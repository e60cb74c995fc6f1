/*
 * Compares pairs of players and decides which creatures a hit must pass over. The player tests
 * compare attributes or mask single bits, and none of them keeps state. The hit tests are filters,
 * so true means leave the creature out: IsEnemyNotCollidable applies the checks of
 * IsNotCollidable, then IsNotAttackable, which spares spawning monsters and certain types when the
 * main player is tired.
 */
using Framework;
using GameLogic;
using NetWorkUnit;

namespace ConfigData;

// Relations between players, and who is out of reach of a hit.
public static partial class EntityDefines
{
    private const uint CollectingStateBit = 1 << 3;
    private const uint GrayNameBit = 1 << 7;
    private const uint RedNameBit = 1 << 8;
    /// <summary>
    /// Masks entity_ai_state; RedNameBit has the same value, 256, but belongs to P_SOCIAL.
    /// </summary>
    private const int SpawningAIBit = 1 << 8;

    public static bool IsSameTeam(Avatar p0, Avatar p1) => ShareMembership(p0, p1, actor_def.P_TEAM_ID);

    public static bool IsSameGuild(Avatar p0, Avatar p1) => ShareMembership(p0, p1, actor_def.P_GUILD_ID);

    public static bool IsSameServer(Avatar p0, Avatar p1) =>
        p0.GetAttrInt(actor_def.C_SERVERID) == p1.GetAttrInt(actor_def.C_SERVERID);

    public static bool IsSameStandPoint(Avatar p0, Avatar p1) =>
        p0.GetAttrInt(actor_def.P_STAND_POINT) == p1.GetAttrInt(actor_def.P_STAND_POINT);

    /// <summary>
    /// Gray and red are separate bits, so both can hold: 384 (128 + 256) passes this test and
    /// IsRedName.
    /// </summary>
    public static bool IsGrayName(Avatar p0) => (p0.GetAttrUInt(actor_def.P_SOCIAL) & GrayNameBit) != 0;

    public static bool IsRedName(Avatar p0) => (p0.GetAttrUInt(actor_def.P_SOCIAL) & RedNameBit) != 0;

    /// <summary>1 for opposed sides, 2 for the same side, and 0 when neither has one.</summary>
    public static int CheckEnemyByStandPoint(int sp1, int sp2) =>
        sp1 != sp2 ? 1
        : sp1 != 0 ? 2
        : 0;

    public static bool IsCollectionState(uint actorState) => (actorState & CollectingStateBit) != 0;

    public static bool IsMonsterSpawning(Monster monster) => IsSpawning(monster);

    /// <summary>
    /// One reason is enough to leave the creature out, and an inputFlag of 0 leaves out all. The
    /// height limit is the parameter, which hides the constant of the same name; with 5, a gap of
    /// exactly 5 still hits.
    /// </summary>
    public static bool IsNotCollidable(
        Creature mainEnt,
        Creature ent,
        int inputFlag,
        bool ignoreDead,
        bool ignoreSelf,
        float mainEntHeight,
        float SkillCollideHeight
    ) =>
        (inputFlag & ent.Collider2DFlag) == 0
        || (ignoreDead && ent.IsDead)
        || (ignoreSelf && ent == mainEnt)
        || !ent.IsSelectable
        || MathF.Abs(ent.Transform.Position.Y - mainEntHeight) > SkillCollideHeight;

    /// <summary>A monster is safe while it spawns, and some are safe from a tired player.</summary>
    public static bool IsNotAttackable(Creature mainEnt, Creature ent) =>
        ent is Monster { EntityType: eEntityType.TYPE_MONSTER } monster
        && (IsSpawning(monster) || IsTooTiredFor(mainEnt, monster));

    public static bool IsEnemyNotCollidable(
        Creature mainEnt,
        Creature ent,
        int inputFlag,
        bool ignoreDead,
        bool ignoreSelf,
        float mainEntHeight,
        float SkillCollideHeight
    ) =>
        IsNotCollidable(mainEnt, ent, inputFlag, ignoreDead, ignoreSelf, mainEntHeight, SkillCollideHeight)
        || IsNotAttackable(mainEnt, ent);

    /// <summary>
    /// With MaxWeight 100, a weight of 30 gives 0.7; a weight above MaxWeight gives a negative
    /// result.
    /// </summary>
    public static float EntityWeightPower(Creature creature, int MaxWeight) =>
        (MaxWeight - creature.BodySpeedWeight) / 100f;

    internal static bool IsSpawning(SceneObject entity) =>
        entity.EntityAttr is { } attr && (attr.entity_ai_state & SpawningAIBit) != 0;

    /// <summary>
    /// An id of 0 counts as no membership, so two players with 0 do not match, while 7 and 7 do.
    /// </summary>
    private static bool ShareMembership(Avatar p0, Avatar p1, int key) =>
        p0.GetAttrUInt(key) is not 0 and var id && id == p1.GetAttrUInt(key);

    /// <summary>
    /// The limit is inclusive, and a monster without a config row is never spared on this ground.
    /// </summary>
    private static bool IsTooTiredFor(Creature attacker, Monster monster) =>
        attacker.EntityType == eEntityType.TYPE_MAIN_PLAYER
        && monster.mMonsterConfig is { } row
        && OptionInterface.IsMonsterTypesAboutTried(row.monsterType)
        && attacker.GetAttrInt(actor_def.P_TIRED_VALUE) >= OptionInterface.Max_Tired_Value;
}
