using CorvidEngine.Rendering;

namespace CSGUI;

/// <summary>Holds the place and the values of a rule of a reserved type. It never decides.</summary>
public sealed class HUDConditionCommon : HUDCondition
{
    public HUDConditionType m_ConditionType;
    public Color[] m_Colors = [];
    public Sprite?[] m_Sprites = [];
    public string[] m_Texts = [];
    public float[] m_Values = [];

    public override HUDConditionType ConditionType => m_ConditionType;
}
