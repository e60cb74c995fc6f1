/*
 * Holds the unit factors, tolerances and tags that entity code shares, and sorts raw type numbers
 * into kinds. Each test on an entity type casts its int to eEntityType and matches it against
 * constants or inclusive ranges, so some results depend on the numeric order of that enum.
 */
namespace ConfigData;

/// <summary>What holds for each kind of entity: shared constants, the rules of camps and hits, and layouts on rings.</summary>
public static partial class EntityDefines
{
    public const string HP_HITMASS = "HP_TAG_HIT";
    public const string HP_TAG_BILLBOARD = "HP_TAG_BILLBOARD";
    public const string HP_FLOATING_TEXT = "HP_FLOATING_TEXT";

    public const float DEFAULT_MOVESPEED = 2f;
    public const float DEFAULT_TURNSPEED = 500f;

    /// <summary>The greatest difference in height at which a hit shape still hits.</summary>
    public const float SkillCollideHeight = 5f;
    public const float SceneTrapHideDelay = 1f;
    public const int MONSTER_TYPE_BOSS = 2;
    public const int EntityBodyMaxWeight = 100;
    public const float MinKickDistance = 0.1f;

    public const float CMETER_TO_METER = 0.01f;
    public const float PERCENT_100 = 0.01f;
    public const int METER_TO_CMETER = 100;
    public const float MSEC_TO_SEC = 0.001f;
    /// <summary>
    /// GetAttackPort adds it to the range, so range 2 puts the places on a ring of radius 2.5.
    /// </summary>
    public const float HALF_GRID = 0.5f;
    /// <summary>
    /// Compared with squared lengths, which saves a root: 0.0001 stands for a distance of 0.01, the
    /// step PlayerAvatar must exceed in a frame before it updates its audio position.
    /// </summary>
    public const float EPSILON_SQR = 0.0001f;
    public const float EPSILON_SQR_DECIMETER = 0.01f;
    public const float EPSILON_SQR_LOOSE = 0.625f;

    public static bool IsPet(int type) => (eEntityType)type is eEntityType.TYPE_PET;

    public static bool IsPlayerPet(int type) => (eEntityType)type is eEntityType.TYPE_PLAYER_PET;

    /// <summary>
    /// A type placed between the two ends of the range in the enum becomes a monster here.
    /// </summary>
    public static bool IsMonster(int type) =>
        (eEntityType)type
            is eEntityType.TYPE_MONSTER
                or (>= eEntityType.TYPE_COLLECTABLE and <= eEntityType.TYPE_HUMAN_MONSTER);

    public static bool IsNPC(int type) => (eEntityType)type is eEntityType.TYPE_NPC or eEntityType.TYPE_MOVING_NPC;

    public static bool IsPlayer(int type) =>
        (eEntityType)type is eEntityType.TYPE_OTHER_PLAYER or eEntityType.TYPE_MAIN_PLAYER;

    public static bool IsMainPlayer(int type) => (eEntityType)type is eEntityType.TYPE_MAIN_PLAYER;

    /// <summary>
    /// Takes a monster's own type, not an eEntityType: 2, 3 and 4 pass.
    /// </summary>
    public static bool IsMonsterBoss(int monsterType) => monsterType is >= MONSTER_TYPE_BOSS and <= 4;

    /// <summary>Whether the server's record of this kind carries a creature's data.</summary>
    public static bool HasEntityData(int type) =>
        (eEntityType)type
            is (>= eEntityType.TYPE_MONSTER and <= eEntityType.TYPE_OBJ)
                or eEntityType.TYPE_COLLECTABLE
                or eEntityType.TYPE_DISPLAY_MONSTER;
}
