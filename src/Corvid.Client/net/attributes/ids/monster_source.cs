/*
 * Gives non-player entities their default ids 51 to 56, after those inherited from
 * creature_source. actor_source uses the same numbers for other attributes, so look ids up through
 * the table that fits the bag.
 */
namespace NetWorkUnit;

/// <summary>The attribute ids of non-player entities.</summary>
[IdTable]
public class monster_source : creature_source
{
    [BagProperty<uint>("title")]
    public int P_PET_TITLE = 51;

    [BagProperty<uint>("pet_type")]
    public int P_PET_COLOR = 52;

    [BagProperty<int>("pet_xiuwei")]
    public int P_PET_RANK_TITLE = 53;

    [BagProperty<int>("monster_weapon")]
    public int P_MONSTER_WEAPON = 54;

    [BagProperty<int>("monster_time")]
    public int P_MONSTER_TIME = 55;

    [BagProperty<int>("宠物翅膀模型id")]
    public int P_PET_WING = 56;
}
