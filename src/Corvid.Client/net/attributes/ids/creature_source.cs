/*
 * Gives living entities their default ids 7 to 50, continuing after the server ids 0 to 6 of
 * entity_source. actor_source and monster_source inherit these fields, but each table is a
 * separate instance: moving P_HP in creature_source leaves the P_HP of the other two where it was,
 * so an override has to be made for each table concerned.
 */
namespace NetWorkUnit;

/// <summary>The attribute ids of living entities.</summary>
[IdTable]
public class creature_source : entity_source
{
    [BagProperty<int>("level")]
    public int P_LEVEL = 7;

    /// <summary>
    /// The bag holds the whole value under 8. Code that listens for changes sees id 8 only, as the
    /// item for the high half is consumed with the low one.
    /// </summary>
    [BagProperty<ulong>("hp")]
    public int P_HP = 8;

    // The high half of P_HP.
    public int P_HP_1 = 9;

    /// <summary>
    /// Signed, while maxMP is uint. C# compares an int with a uint as long, so a negative mp still
    /// counts as below the maximum.
    /// </summary>
    [BagProperty<int>("mp")]
    public int P_MP = 10;

    [BagProperty<uint>("moveSpeed")]
    public int P_SPEED = 11;

    [BagProperty<ulong>("maxHP")]
    public int P_MAXHP = 12;

    // The high half of P_MAXHP.
    public int P_MAXHP_1 = 13;

    [BagProperty<uint>("maxMP")]
    public int P_MAXMP = 14;

    [BagProperty<uint>("attack")]
    public int P_ATTACK = 15;

    [BagProperty<int>("defence")]
    public int P_DEFENCE = 16;

    [BagProperty<int>("sub_def")]
    public int P_SUB_DEF = 17;

    [BagProperty<int>("critical")]
    public int P_CRITICAL = 18;

    [BagProperty<int>("defcritical")]
    public int P_DEFCRITICAL = 19;

    [BagProperty<int>("critical_mod")]
    public int P_CRITICAL_MOD = 20;

    [BagProperty<int>("defcritical_mod")]
    public int P_DEFCRITICAL_MOD = 21;

    /// <summary>
    /// dodgeRate and the dodgerate of P_DODGERATE differ only by one capital and read different
    /// ids, 22 and 45. hitRate and hitrate are such a pair too, at 23 and 46.
    /// </summary>
    [BagProperty<int>("dodgeRate")]
    public int P_DODGE = 22;

    [BagProperty<int>("hitRate")]
    public int P_HIT = 23;

    [BagProperty<int>("hp_renew")]
    public int P_HP_RENEW = 24;

    [BagProperty<int>("mp_renew")]
    public int P_MP_RENEW = 25;

    [BagProperty<int>("attackSpeed")]
    public int P_ATTACK_SPEED = 26;

    [BagProperty<int>("parry")]
    public int P_PARRY = 27;

    [BagProperty<int>("parry_sub")]
    public int P_PARRY_SUB = 28;

    [BagProperty<int>("speed_sub")]
    public int P_SPEED_SUB = 29;

    [BagProperty<int>("speed_sub_def")]
    public int P_SPEED_SUB_DEF = 30;

    [BagProperty<int>("immobilize")]
    public int P_IMMOBILIZE = 31;

    [BagProperty<int>("immobilize_def")]
    public int P_IMMOBILIZE_DEF = 32;

    [BagProperty<int>("penetrate")]
    public int P_PENETRATE = 33;

    [BagProperty<int>("damage_add")]
    public int P_DAMAGE_ADD = 34;

    [BagProperty<int>("damage_sub")]
    public int P_DAMAGE_SUB = 35;

    [BagProperty<int>("damage_rebound")]
    public int P_DAMAGE_REBOUND = 36;

    [BagProperty<int>("mabi")]
    public int P_MABI = 37;

    [BagProperty<int>("mabi_sub")]
    public int P_MABI_SUB = 38;

    [BagProperty<int>("god_attack")]
    public int P_GOD_ATTACK = 39;

    [BagProperty<uint>("god_attack_add")]
    public int P_GOD_ATTACK_ADD = 40;

    [BagProperty<uint>("god_defend")]
    public int P_GOD_DEFEND = 41;

    [BagProperty<uint>("damage_final_sub")]
    public int P_DAMAGE_FINAL_SUB = 42;

    [BagProperty<uint>("criticalrate")]
    public int P_CRITICALRATE = 43;

    [BagProperty<int>("defcriticalrate")]
    public int P_DEFCRITICALRATE = 44;

    [BagProperty<int>("dodgerate")]
    public int P_DODGERATE = 45;

    [BagProperty<int>("hitrate")]
    public int P_HITRATE = 46;

    [BagProperty<int>("state")]
    public int P_STATE = 47;

    [BagProperty<int>("model_info")]
    public int P_MODEL_INFO = 48;

    [BagProperty<int>("standPoint")]
    public int P_STAND_POINT = 49;

    /// <summary>
    /// The derived tables number on from here, so an id of 51 added to this table would collide
    /// with P_WEAPON and P_PET_TITLE.
    /// </summary>
    [BagProperty<int>("fast_speed")]
    public int P_FAST_SPEED = 50;
}
