/*
 * Gives player attributes their default ids, on top of those inherited from creature_source and
 * entity_source. One instance is shared by its users: attr_source.Get creates it, and
 * attr_source.Override can renumber its fields later, so code should read an id through actor_def
 * when it needs it and not keep a copy. The override JSON names the field, while BagProperty names
 * and types the property on actor_attr, so renaming either breaks a different group of users.
 * Fields have to stay public, because Overwrite finds them by reflection.
 */
namespace NetWorkUnit;

/// <summary>The attribute ids of player characters.</summary>
[IdTable]
public class actor_source : creature_source
{
    /// <summary>
    /// Player ids follow P_FAST_SPEED, which is 50. monster_source starts at 51 too, so 51 is the
    /// weapon here but the title in a monster bag: an id has a meaning only together with its
    /// table.
    /// </summary>
    [BagProperty<uint>("weapon")]
    public int P_WEAPON = 51;

    [BagProperty<uint>("mount")]
    public int P_MOUNT = 52;

    [BagProperty<uint>("hair")]
    public int P_HAIR_MODEL = 53;

    [BagProperty<uint>("pkMode")]
    public int P_PK_MOD = 54;

    [BagProperty<uint>("strongEffect")]
    public int P_STRONG_EFFECT = 55;

    [BagProperty<uint>("wing")]
    public int P_WING = 56;

    [BagProperty<uint>("gem")]
    public int P_GEM = 57;

    /// <summary>
    /// The joined value is kept under 58 alone. With a 64-bit type code for 58, OnAttributeChanged
    /// combines the two items, so a low half of 5 and a high half of 1 become 4294967296 + 5 =
    /// 4294967301.
    /// </summary>
    [BagProperty<ulong>("hpStore")]
    public int P_HP_STORE = 58;

    // The high half of P_HP_STORE.
    public int P_HP_STORE_1 = 59;

    [BagProperty<uint>("mpStore")]
    public int P_MP_STORE = 60;

    [BagProperty<int>("sex")]
    public int P_SEX = 61;

    /// <summary>
    /// The property and the field have different names. An override must say P_VOCATION; a key of
    /// job matches no field and is skipped without an error.
    /// </summary>
    [BagProperty<int>("job")]
    public int P_VOCATION = 62;

    /// <summary>
    /// The high half is taken by its place in the change list, not by its id: whatever item follows
    /// 63 is consumed. A sender must therefore keep the two halves next to each other.
    /// </summary>
    [BagProperty<ulong>("exp")]
    public int P_EXP = 63;

    // The high half of P_EXP.
    public int P_EXP_1 = 64;

    [BagProperty<uint>("bagVolumn")]
    public int P_BAG_GRID = 65;

    [BagProperty<uint>("weekCharm")]
    public int P_WEEK_CHARM = 66;

    [BagProperty<uint>("charm")]
    public int P_CHARM = 67;

    [BagProperty<uint>("guildId")]
    public int P_GUILD_ID = 68;

    [BagProperty<uint>("teamId")]
    public int P_TEAM_ID = 69;

    [BagProperty<uint>("socialMask")]
    public int P_SOCIAL = 70;

    [BagProperty<uint>("jumpPower")]
    public int P_JUMP_POWER = 71;

    [BagProperty<uint>("sysOpenState")]
    public int P_SYS_OPEN = 72;

    /// <summary>
    /// The sys open ids do not run on from here: 74 is P_DEPOT_GRID, and the next two are
    /// P_SYS_OPEN_2 and P_SYS_OPEN_3 at 166 and 167. Look them up by name, not by counting up from
    /// P_SYS_OPEN.
    /// </summary>
    [BagProperty<uint>("sys_open1")]
    public int P_SYS_OPEN1 = 73;

    [BagProperty<uint>("storeVolume")]
    public int P_DEPOT_GRID = 74;

    [BagProperty<uint>("anger")]
    public int P_ANGER = 75;

    [BagProperty<uint>("qqVIP")]
    public int P_QQ_VIP = 76;

    [BagProperty<uint>("recharge")]
    public int P_RECHARGE = 77;

    [BagProperty<uint>("actorState")]
    public int P_ACTOR_STATE = 78;

    [BagProperty<uint>("hunQi")]
    public int P_HUNQI = 79;

    [BagProperty<uint>("camp")]
    public int P_CAMP = 80;

    /// <summary>
    /// This amount is 64 bits wide and takes two ids, whereas coin, bind_yb, yb and give_yb below
    /// are uint with one id each and end at 4294967295.
    /// </summary>
    [BagProperty<ulong>("bind_coin")]
    public int P_BIND_COIN = 81;

    // The high half of P_BIND_COIN.
    public int P_BIND_COIN_1 = 82;

    [BagProperty<uint>("coin")]
    public int P_COIN = 83;

    [BagProperty<uint>("bind_yb")]
    public int P_BIND_YB = 84;

    [BagProperty<uint>("yb")]
    public int P_YB = 85;

    [BagProperty<uint>("give_yb")]
    public int P_GIVE_YB = 86;

    /// <summary>
    /// Without a BagProperty this id gets no named property on actor_attr. It still becomes a
    /// static property of actor_def, and it keeps 87 occupied.
    /// </summary>
    public int F_RESERVE = 87;

    [BagProperty<uint>("holyRate")]
    public int P_HOLY_RATE = 88;

    [BagProperty<uint>("gold_drop")]
    public int P_GOLD_DROP = 89;

    /// <summary>
    /// Both this and bs_damage_sub are uint, so in unchecked arithmetic 5 minus 8 gives 4294967293.
    /// Widen to long before subtracting one from the other.
    /// </summary>
    [BagProperty<uint>("bs_damage_add")]
    public int P_BS_DAMAGE_ADD = 90;

    [BagProperty<uint>("bs_damage_sub")]
    public int P_BS_DAMAGE_SUB = 91;

    [BagProperty<int>("lunwu_point")]
    public int P_LUNWU_POINT = 92;

    [BagProperty<int>("title_id")]
    public int P_TITLE_ID = 93;

    [BagProperty<int>("changeModelId")]
    public int P_CHANGE_MODELID = 94;

    [BagProperty<int>("showInfo")]
    public int P_SHOW_INFO = 95;

    [BagProperty<int>("holyDefRate")]
    public int P_HOLY_DEF_RATE = 96;

    [BagProperty<uint>("zhuoYueRate")]
    public int P_ZHUOYUE_RATE = 97;

    [BagProperty<uint>("defZhuoYueRate")]
    public int P_DEF_ZHUOYUE_RATE = 98;

    [BagProperty<uint>("zhuoYueDamage")]
    public int P_ZHUOYUE_DAMAGE = 99;

    [BagProperty<uint>("defZhuoYueDamage")]
    public int P_DEF_ZHUOYUE_DAMAGE = 100;

    [BagProperty<int>("pkValue")]
    public int P_PK_VALUE = 101;

    [BagProperty<int>("zhanShenPoint")]
    public int P_ZHANSHEN_POINT = 102;

    [BagProperty<int>("vipActive")]
    public int P_VIPACTIVE = 103;

    /// <summary>
    /// The phase has its own id, far from the model id of the same group, P_JUEXING_HUAXING_MODELID
    /// at 181. The two property names also differ in their capitals.
    /// </summary>
    [BagProperty<int>("juexingHuaxingPhase")]
    public int P_JUEXING_HUAXING_PHASE = 104;

    [BagProperty<int>("lilianLevel")]
    public int P_LILIAN_LEVEL = 105;

    [BagProperty<int>("holyDamage")]
    public int P_HOLY_DAMAGE = 106;

    [BagProperty<int>("holyDamageDef")]
    public int P_HOLY_DAMAGE_DEF = 107;

    [BagProperty<int>("haloModelId")]
    public int P_HALO = 108;

    [BagProperty<int>("runeModelId")]
    public int P_RUNE = 109;

    [BagProperty<int>("tired_value")]
    public int P_TIRED_VALUE = 110;

    [BagProperty<int>("prefix_level")]
    public int P_PREFIX_LEVEL = 111;

    [BagProperty<int>("zhongjiRate")]
    public int P_ZHONGJI_RATE = 112;

    [BagProperty<int>("zhongjiDefRate")]
    public int P_ZHONGJI_DEF_RATE = 113;

    [BagProperty<int>("zhongjiDamage")]
    public int P_ZHONGJI_DAMAGE = 114;

    [BagProperty<int>("zhongjiDefDamage")]
    public int P_ZHONGJI_DEF_DAMAGE = 115;

    [BagProperty<int>("hpRenewPower")]
    public int P_HP_RENEW_POWER = 116;

    [BagProperty<int>("hpRenewAdd")]
    public int P_HP_RENEW_ADD = 117;

    [BagProperty<int>("goldenLeaf")]
    public int P_GOLDEN_LEAF = 118;

    [BagProperty<int>("body_value")]
    public int P_BODY_VALUE = 119;

    [BagProperty<int>("pojiRate")]
    public int P_POJI_RATE = 120;

    [BagProperty<int>("pojiDefRate")]
    public int P_POJI_DEF_RATE = 121;

    [BagProperty<int>("pojiDamage")]
    public int P_POJI_DAMAGE = 122;

    [BagProperty<int>("pojiDefend")]
    public int P_POJI_DEFEND = 123;

    [BagProperty<int>("wxTired")]
    public int P_WX_TIRED = 124;

    [BagProperty<int>("bfTired")]
    public int P_BF_TIRED = 125;

    [BagProperty<int>("hangingsPoint")]
    public int P_HANGINGS_POINT = 126;

    [BagProperty<int>("yjTired")]
    public int P_YJ_TIRED = 127;

    [BagProperty<int>("zhsqQiangHuaShi")]
    public int P_ZHSQ_QIANGHUASHI = 128;

    [BagProperty<int>("qksqQiangHuaShi")]
    public int P_QKSQ_QIANGHUASHI = 129;

    [BagProperty<int>("bxsqQiangHuaShi")]
    public int P_BXSQ_QIANGHUASHI = 130;

    [BagProperty<int>("smsqQiangHuaShi")]
    public int P_SMSQ_QIANGHUASHI = 131;

    [BagProperty<int>("parryDamageAdd")]
    public int P_PARRY_DAMAGE_ADD = 132;

    [BagProperty<int>("parryDamageSub")]
    public int P_PARRY_DAMAGE_SUB = 133;

    [BagProperty<int>("parryPenetrate")]
    public int P_PARRY_PENETRATE = 134;

    [BagProperty<int>("miji_value")]
    public int P_MIJI_VALUE = 135;

    [BagProperty<int>("zhanyuzhi")]
    public int P_ZHANYUZHI = 136;

    [BagProperty<int>("hudun")]
    public int P_HUDUN = 137;

    [BagProperty<int>("maxHudun")]
    public int P_MAX_HUDUN = 138;

    [BagProperty<int>("pkHujia")]
    public int P_PK_HUJIA = 139;

    [BagProperty<int>("pkDamage")]
    public int P_PK_DAMAGE = 140;

    [BagProperty<int>("elementAttack")]
    public int P_ELEMENT_ATTACK = 141;

    [BagProperty<int>("elementDefend")]
    public int P_ELEMENT_DEFEND = 142;

    [BagProperty<int>("zongshi")]
    public int P_ZONGSHI = 143;

    [BagProperty<int>("zhanwenValue")]
    public int P_ZHANWEN_VALUE = 144;

    [BagProperty<int>("mochen")]
    public int P_MOCHEN = 145;

    [BagProperty<int>("tuling")]
    public int P_TULING = 146;

    [BagProperty<int>("pifeng2")]
    public int P_PIFENG2 = 147;

    [BagProperty<int>("xuzhan")]
    public int P_XUZHAN = 148;

    [BagProperty<int>("lingyi")]
    public int P_LINGYI = 149;

    [BagProperty<int>("wzspDebris")]
    public int P_WZSP_DEBRIS = 150;

    /// <summary>
    /// The property is signed, unlike the other 64-bit ones in this table. For a type code of Int64
    /// the joined halves are read as two's complement, so two halves of 4294967295 give -1.
    /// </summary>
    [BagProperty<long>("fightValue")]
    public int P_FIGHT_VALUE = 151;

    // The high half of P_FIGHT_VALUE.
    public int P_FIGHT_VALUE1 = 152;

    [BagProperty<int>("mingwenJifen")]
    public int P_MINGWEN_JIFEN = 153;

    /// <summary>
    /// The field ends in ZHILIN but the property in Zhiling. Override keys have to match the field
    /// letter for letter, since an unmatched key changes nothing.
    /// </summary>
    [BagProperty<int>("mingwenZhiling")]
    public int P_MINGWEN_ZHILIN = 154;

    [BagProperty<int>("mingwenBaofu")]
    public int P_MINGWEN_BAOFU = 155;

    [BagProperty<int>("mingwenHxZhiling")]
    public int P_MINGWEN_HXZHILING = 156;

    /// <summary>
    /// The five wx ids are consecutive only by default. After an override of {"P_WX_WOOD": 300},
    /// P_WX_GOLD + 1 is still 158 and no longer finds the wood value, so use the separate fields.
    /// </summary>
    [BagProperty<int>("wx_gold")]
    public int P_WX_GOLD = 157;

    [BagProperty<int>("wx_wood")]
    public int P_WX_WOOD = 158;

    [BagProperty<int>("wx_soil")]
    public int P_WX_SOIL = 159;

    [BagProperty<int>("wx_water")]
    public int P_WX_WATER = 160;

    [BagProperty<int>("wx_fire")]
    public int P_WX_FIRE = 161;

    [BagProperty<int>("wxt_boss")]
    public int P_WXT_BOSS = 162;

    [BagProperty<int>("hufuPoint")]
    public int P_HUFU_POINT = 163;

    [BagProperty<int>("skillExtraAdd")]
    public int P_SKILL_EXTRA_ADD = 164;

    [BagProperty<int>("skillExtraSub")]
    public int P_SKILL_EXTRA_SUB = 165;

    /// <summary>
    /// The property is sysOpen2, without the underscore that sys_open1 has, and the field has one
    /// more underscore than P_SYS_OPEN1.
    /// </summary>
    [BagProperty<uint>("sysOpen2")]
    public int P_SYS_OPEN_2 = 166;

    [BagProperty<uint>("sysOpen3")]
    public int P_SYS_OPEN_3 = 167;

    [BagProperty<int>("huanLing")]
    public int P_HUAN_LING = 168;

    [BagProperty<int>("zhuzaiJiejing")]
    public int P_ZHUZAI_JIEJING = 169;

    [BagProperty<int>("dominatevalue")]
    public int P_DOMINATE_VALUE = 170;

    [BagProperty<int>("lunjianjifen")]
    public int P_LUNJIAN_JIFEN = 171;

    [BagProperty<int>("jingcaipoint")]
    public int P_JINGCAI_POINT = 172;

    [BagProperty<int>("kunling")]
    public int P_HUAKUN = 173;

    [BagProperty<int>("mountCard")]
    public int P_MOUNT_CARD = 174;

    /// <summary>
    /// Scripts that move this id must use P_SHENJIAN_SOUL, although the bag shows it as
    /// longShenSoul; P_HUAKUN above likewise appears as kunling.
    /// </summary>
    [BagProperty<int>("longShenSoul")]
    public int P_SHENJIAN_SOUL = 175;

    [BagProperty<int>("longShenPower")]
    public int P_LONGSHEN_POWER = 176;

    [BagProperty<int>("xianlvPoint")]
    public int P_XIANLV_POINT = 177;

    [BagProperty<int>("yuanli")]
    public int P_YUANLI = 178;

    [BagProperty<int>("chijing")]
    public int P_FASHEN_CHIJING = 179;

    [BagProperty<int>("ziyu")]
    public int P_FASHEN_ZIYU = 180;

    [BagProperty<int>("jueXingHuaXingModelId")]
    public int P_JUEXING_HUAXING_MODELID = 181;

    [BagProperty<int>("shouleibi")]
    public int P_SHOULEIBI = 182;

    [BagProperty<int>("beastsoul")]
    public int P_BEAST_SOUL = 183;

    [BagProperty<int>("sbkill")]
    public int P_SBBOSS_KILL = 184;

    /// <summary>
    /// This is the highest default id. A new attribute needs a number that is unused here and in
    /// the inherited tables, because two fields with the same number would read and overwrite one
    /// entry of the bag.
    /// </summary>
    [BagProperty<int>("sabkill")]
    public int P_SBABOSS_KILL = 185;
}
