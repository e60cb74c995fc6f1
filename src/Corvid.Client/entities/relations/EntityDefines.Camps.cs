namespace ConfigData;

// A camp is one of four high bits, perhaps with a flag; the bits below are left to entity types, so that one mask can
// select by both. Relations are one-sided: only the local player's camp has enemies and friends.
public static partial class EntityDefines
{
    public const int CampDropMoneyValue = 1 << 27;
    public const int CampDropItemValue = 1 << 26;
    public const int CampPlayerOwnFlag = 1 << 25;
    public const int CampTypeMax = 25;

    public const int TeamNone = 0;
    public const int TeamPlayer = 1;
    public const int TeamOthers = 2;

    private static readonly Dictionary<int, int> EntityEnemy = [];
    private static readonly Dictionary<int, int> EntityFriendly = [];

    static EntityDefines() => Engine.Stopped += ResetCamps;

    // Scripts may change the four camps; the relations keep those of Init.
    public static int CampPlayerFriendlyValue = 1 << 31;
    public static int CampPlayerFoeValue = 1 << 30;
    public static int CampNeutralValue = 1 << 29;
    public static int CampHostileValue = 1 << 28;

    /// <summary>The four camp bits together, as they were when the class was first used.</summary>
    public static readonly int CampMask =
        CampPlayerFriendlyValue | CampPlayerFoeValue | CampNeutralValue | CampHostileValue;

    public static void Init()
    {
        DefineEntityEnemyCamp(CampPlayerFriendlyValue, CampPlayerFoeValue | CampHostileValue);
        DefineFriendlyCamp(CampPlayerFriendlyValue, CampPlayerFriendlyValue);
    }

    public static void DefineEntityEnemyCamp(int src, int value) => EntityEnemy[src] = value;

    public static void DefineFriendlyCamp(int src, int value) => EntityFriendly[src] = value;

    public static int GetEntityEnemyCamp(int Flag) => EntityEnemy.GetValueOrDefault(Flag & CampMask);

    public static int GetEntityFriendlyCamp(int Flag) => EntityFriendly.GetValueOrDefault(Flag & CampMask);

    public static bool IsEnemy(int Camp1, int Camp2) => (GetEntityEnemyCamp(Camp1) & Camp2) != 0;

    public static bool IsFriendly(int Camp1, int Camp2) => (GetEntityFriendlyCamp(Camp1) & Camp2) != 0;

    private static void ResetCamps()
    {
        CampPlayerFriendlyValue = 1 << 31;
        CampPlayerFoeValue = 1 << 30;
        CampNeutralValue = 1 << 29;
        CampHostileValue = 1 << 28;
        EntityEnemy.Clear();
        EntityFriendly.Clear();
    }
}
