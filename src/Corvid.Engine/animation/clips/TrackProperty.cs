namespace CorvidEngine.Animation;

/// <summary>The local value of a transform that a track drives, or a weight of the morph targets that it draws.</summary>
public enum TrackProperty
{
    Position,
    Rotation,
    Scale,

    /// <summary>The weight of one morph target of the object's <see cref="Rendering.MorphBlender"/>, in the x of the values.</summary>
    Weight,
}
