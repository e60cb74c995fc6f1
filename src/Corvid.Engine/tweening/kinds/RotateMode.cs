namespace CorvidEngine.Tweening;

/// <summary>How a rotation tween reads its angles.</summary>
public enum RotateMode
{
    /// <summary>Turns to the angles the short way round.</summary>
    Shortest,

    /// <summary>Turns to the angles as written, so 720 is two full turns from 0.</summary>
    Full,

    /// <summary>Turns by the angles about the world's axes.</summary>
    AddWorld,

    /// <summary>Turns by the angles about the object's own axes.</summary>
    AddLocal,
}
