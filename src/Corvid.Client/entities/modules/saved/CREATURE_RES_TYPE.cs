namespace GameLogic;

/// <summary>The kinds of resource that an <see cref="ObjectSaveModule"/> keeps.</summary>
public enum CREATURE_RES_TYPE
{
    RES_UIEFFECT = 0,
    RES_PREFAB = 1,
    RES_OTHER = 2,
}
