namespace CorvidEngine.Animation;

/// <summary>The local value of a transform that a track drives.</summary>
public enum TrackProperty
{
    Position,
    Rotation,
    Scale,
}
