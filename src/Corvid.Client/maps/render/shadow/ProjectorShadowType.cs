namespace SceneRender;

/// <summary>The quality of the player's shadow.</summary>
public enum ProjectorShadowType
{
    eNone = 0,
    eHard = 1,
    eSoft = 2,
}
