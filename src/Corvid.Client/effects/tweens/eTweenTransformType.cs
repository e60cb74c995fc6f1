namespace Common;

/// <summary>The space of a tween's value. The blending kinds add it to whatever else changes the object.</summary>
public enum eTweenTransformType
{
    eLocal,
    eWorld,
    eBlendLocal,
    eBlendWorld,
}
