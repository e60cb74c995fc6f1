namespace CSGUI.UIMapSystem;

/// <summary>What a sign on a map stands for, by the scripts' numbers.</summary>
internal enum MapSignKind
{
    Npc = 1,
    Monster = 2,
    Teleport = 3,
    Treasure = 4,
    GoodAndEvilArea = 5,
}
