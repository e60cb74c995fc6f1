/*
 * Gives each kind an explicit number, so adding a name does not shift the others. Zero is a real
 * kind: an unset value reads as TYPE_OTHER_PLAYER.
 */
namespace ConfigData;

/// <summary>The kinds of scene entity. 16 to 19 are unused.</summary>
public enum eEntityType
{
    TYPE_OTHER_PLAYER = 0,
    TYPE_MONSTER = 1,
    TYPE_NPC = 2,
    TYPE_MOVING_NPC = 3,
    TYPE_PET = 4,
    TYPE_OBJ = 5,
    TYPE_MINE = 6,
    TYPE_DEFENDER = 7,
    TYPE_PLANT = 8,
    TYPE_TELEPORT = 9,
    TYPE_BUILDING = 10,
    TYPE_EFFECT = 11,
    TYPE_COLLECTABLE = 12,
    TYPE_DISPLAY_MONSTER = 13,
    TYPE_HUMAN_MONSTER = 14,
    TYPE_CLONE_PET = 15,
    TYPE_MAIN_PLAYER = 20,
    TYPE_PLAYER_PET = 21,
    TYPE_DROP_ITEM_CLIENT = 22,
    TYPE_CLIENTNPC = 23,
    TYPE_SUMMON = 24,
    /// <summary>
    /// One past TYPE_SUMMON (24), so an array of this length has an index for each kind.
    /// </summary>
    TYPE_MAX = 25,
}
