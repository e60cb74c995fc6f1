namespace GameState.Effect;

/// <summary>The slots that the client itself fills. A buff's effect list may name any other.</summary>
public static class StateEffectSlotType
{
    public const string eFlashModifier = "flashModifier";
    public const string eShader = "shader";
    public const string eScaler = "scaler";
    public const string eTransform = "transform";
    public const string eBehavior = "behavior";
    public const string eFootDust = "footDust";
    public const string eReplaceAnimation = "replaceAnimation";
    public const string eStateEffectSwitchMaterial = "stateEffectSwitchMaterial";
    public const string eRunAnimation = "runAnimation";
    public const string eOverheadIcon = "overheadIcon";
    public const string eAnyEffect = "any";
    public const string eMaskEffect = "mask";
}
