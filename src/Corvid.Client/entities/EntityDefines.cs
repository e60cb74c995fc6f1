namespace ConfigData;

/// <summary>What holds for each kind of entity.</summary>
public static partial class EntityDefines
{
    /// <summary>Whether the server's record of this kind carries a creature's data.</summary>
    public static bool HasEntityData(int type) =>
        (eEntityType)type
            is (>= eEntityType.TYPE_MONSTER and <= eEntityType.TYPE_OBJ)
                or eEntityType.TYPE_COLLECTABLE
                or eEntityType.TYPE_DISPLAY_MONSTER;
}
