/*
 * Gives the default ids that the other id tables inherit. Negative ids hold values that the client
 * sets for itself, and 0 to 6 come from the server, so the two groups cannot collide while
 * overrides respect the sign. Absent entries need no setup: a number reads as 0 and a string
 * property's id reads as empty through GetString.
 */
namespace NetWorkUnit;

/// <summary>The attribute ids of every entity: identity, position, target, drop and name data.</summary>
[IdTable]
public class entity_source : attr_source
{
    /// <summary>
    /// A 64-bit value needs just one id here, as the client stores it whole; only values sent in
    /// two halves take a second id.
    /// </summary>
    [BagProperty<long>("handle")]
    public int C_HANDLE = -1;

    [BagProperty<string>("name")]
    public int C_NAME = -2;

    /// <summary>
    /// entity_attr.guid joins this with P_ID on first read and then keeps the text until the bag is
    /// recycled. Set both before that: type 2 and id 15 give 2_15_ even if either changes later.
    /// </summary>
    [BagProperty<int>("type")]
    public int C_TYPE = -3;

    [BagProperty<uint>("npc_func")]
    public int C_NPC_FUNC = -4;

    [BagProperty<long>("owner")]
    public int C_OWNER = -5;

    /// <summary>
    /// The move target, in centimetres like x and y. IsMoving needs both parts to be at least 0 and
    /// not both 0, so (0, 0) or a negative part means that there is no move.
    /// </summary>
    [BagProperty<int>("tx")]
    public int C_TX = -6;

    [BagProperty<int>("ty")]
    public int C_TY = -7;

    [BagProperty<uint>("namecolor")]
    public int C_NAMECOLOR = -8;

    [BagProperty<int>("movetype")]
    public int C_MOVETYPE = -9;

    [BagProperty<int>("use_skillid")]
    public int C_USE_SKILLID = -10;

    [BagProperty<int>("use_skilllvl")]
    public int C_USE_SKILLLVL = -11;

    [BagProperty<int>("use_skilltime")]
    public int C_USE_SKILLTIME = -12;

    [BagProperty<int>("is_teleport")]
    public int C_IS_TELEPORT = -13;

    [BagProperty<int>("camp_title")]
    public int C_CAMP_TITLE = -14;

    [BagProperty<int>("gem_effect")]
    public int C_GEM_EFFECT = -15;

    [BagProperty<int>("serverid")]
    public int C_SERVERID = -16;

    [BagProperty<string>("guild_name")]
    public int C_GUILD_NAME = -17;

    [BagProperty<int>("real_level")]
    public int C_REAL_LEVEL = -18;

    [BagProperty<string>("yf_nickname")]
    public int C_YF_NICKNAME = -19;

    [BagProperty<int>("yf_giftindex")]
    public int C_YF_GIFTINDEX = -20;

    [BagProperty<int>("yf_shownickname")]
    public int C_YF_SHOWNICKNAME = -21;

    [BagProperty<string>("servername")]
    public int C_SERVERNAME = -22;

    /// <summary>
    /// Drop data starts a new block at -100, which leaves -23 to -99 unused by the defaults.
    /// </summary>
    [BagProperty<int>("drop_monster_id")]
    public int C_DROP_MONSTER_ID = -100;

    [BagProperty<int>("drop_killer")]
    public int C_DROP_KILLER = -101;

    [BagProperty<uint>("drop_team_id")]
    public int C_DROP_TEAM_ID = -102;

    [BagProperty<int>("drop_item_id")]
    public int C_DROP_ITEM_ID = -103;

    [BagProperty<int>("drop_money_id")]
    public int C_DROP_MONEY_ID = -104;

    [BagProperty<int>("drop_count")]
    public int C_DROP_COUNT = -105;

    [BagProperty<int>("drop_timeout")]
    public int C_DROP_TIMEOUT = -106;

    [BagProperty<int>("drop_guild_id")]
    public int C_DROP_GUILD_ID = -107;

    /// <summary>
    /// The human_monster values have ids of their own because a monster bag has no player fields:
    /// the ids 51 to 56 mean something else there.
    /// </summary>
    [BagProperty<int>("human_monster_gender")]
    public int C_HUMAN_MONSTER_GENDER = -200;

    [BagProperty<int>("human_monster_vocation")]
    public int C_HUMAN_MONSTER_VOCATION = -201;

    [BagProperty<int>("human_monster_camp")]
    public int C_HUMAN_MONSTER_CAMP = -202;

    [BagProperty<int>("human_monster_weapon")]
    public int C_HUMAN_MONSTER_WEAPON = -203;

    [BagProperty<int>("human_monster_wing")]
    public int C_HUMAN_MONSTER_WING = -204;

    [BagProperty<int>("human_monster_actor_id")]
    public int C_HUMAN_MONSTER_ACTOR_ID = -205;

    [BagProperty<int>("human_monster_hair")]
    public int C_HUMAN_MONSTER_HAIR = -206;

    [BagProperty<int>("human_monster_guild_id")]
    public int C_HUMAN_MONSTER_GUILD_ID = -207;

    [BagProperty<int>("human_monster_social")]
    public int C_HUMAN_MONSTER_SOCIAL = -208;

    [BagProperty<int>("human_monster_serverid")]
    public int C_HUMAN_MONSTER_SERVERID = -209;

    [BagProperty<string>("entity_name_postfix")]
    public int C_ENTITY_NAME_POSTFIX = -300;

    [BagProperty<int>("entity_ai_state")]
    public int C_ENTITY_AI_STATE = -301;

    [BagProperty<int>("monster_type")]
    public int C_MONSTER_TYPE = -400;

    [BagProperty<int>("placeholder0")]
    public int C_PLACEHOLDER0 = -1000;

    [BagProperty<int>("placeholder1")]
    public int C_PLACEHOLDER1 = -1001;

    [BagProperty<int>("placeholder2")]
    public int C_PLACEHOLDER2 = -1002;

    /// <summary>
    /// Zero is a real id, so it cannot serve as a mark for a missing one.
    /// </summary>
    [BagProperty<int>("id")]
    public int P_ID = 0;

    /// <summary>
    /// In centimetres: 250 times CMETER_TO_METER is 2.5 metres. IsMoving treats a position of (0,
    /// 0) as not yet known and answers false.
    /// </summary>
    [BagProperty<int>("x")]
    public int P_POS_X = 1;

    [BagProperty<int>("y")]
    public int P_POS_Y = 2;

    [BagProperty<int>("z")]
    public int P_POS_Z = 3;

    [BagProperty<int>("body")]
    public int P_MODELID = 4;

    [BagProperty<uint>("icon")]
    public int P_ICON = 5;

    [BagProperty<int>("dir")]
    public int P_DIR = 6;
}
