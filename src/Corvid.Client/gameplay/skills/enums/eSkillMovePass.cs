namespace GameState;

/// <summary>What a moving skill carries its caster through.</summary>
public enum eSkillMovePass
{
    ePassActorButTarget = 0,
    ePassActor = 1,
    ePassTerrain = 2,
    ePassNone = 3,
}
