namespace CorvidEngine.Tweening;

/// <summary>How one loop of a tween leads into the next.</summary>
public enum LoopType
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Each loop starts where the last one ended. Sequences and paths restart instead.</summary>
    Incremental,
}
