namespace CorvidEngine;

/// <summary>A point of a <see cref="Curve"/>. Tangents are slopes; an infinite one makes a step.</summary>
public struct CurveKey(float time, float value, float inTangent = 0f, float outTangent = 0f)
{
    public float Time = time;
    public float Value = value;
    public float InTangent = inTangent;
    public float OutTangent = outTangent;

    /// <summary>How far a tangent reaches, as a share of its segment. It counts only on <see cref="Weighted"/> sides.</summary>
    public float InWeight;

    /// <inheritdoc cref="InWeight"/>
    public float OutWeight;

    public WeightedSides Weighted;
}
