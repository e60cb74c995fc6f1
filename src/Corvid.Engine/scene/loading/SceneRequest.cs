namespace CorvidEngine;

/// <summary>A load or unload of a scene. Requests are served in the order in which they were made.</summary>
public sealed class SceneRequest : Request
{
    /// <summary>The progress at which a load waits for <see cref="AllowActivation"/>.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly Func<Scene?> _work;

    internal SceneRequest(Func<Scene?> work, bool isStepWise)
    {
        _work = work;
        Progress = isStepWise ? 0f : ReadyProgress;
    }

    /// <summary>While false, the scene is held back, and so is every later request.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>The scene, once the request is done; null when it could not be built.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Takes one step and says whether the request is done.</summary>
    internal bool Advance()
    {
        if (Progress < ReadyProgress)
        {
            Progress = ReadyProgress;
        }
        else if (AllowActivation)
        {
            Guard.Run(static self => self.Scene = self._work(), this);
            Complete();
        }
        return IsDone;
    }
}
