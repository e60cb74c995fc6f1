/*
 * Preload queues the shaders and starts a routine that puts a batch of them on the renderer's
 * shared material each frame. The routine, or FroceToLoadFinish at once, ends in DoFinishAction.
 * That calls back and destroys the object, so an instance completes one preload.
 */
using System.Collections;
using CorvidEngine.Rendering;

/// <summary>Warms shaders up by drawing one renderer with each in turn, and then removes its object.</summary>
public sealed class ShaderPreloadManager : Behaviour
{
    public Renderer? mRenderer;
    public int countForFrame = 1;

    private readonly List<Shader> shaders = [];
    private int currentCount;
    private Action? finishAction;
    private Wait waitForEndOfFrame = null!;

    /// <summary>The one created last.</summary>
    public static ShaderPreloadManager? Instance { get; private set; }

    public void Preload(IReadOnlyDictionary<string, Shader> shaderDic, Action? finishCallBack)
    {
        // An unfinished run must stop before its list changes; its callback is replaced without
        // being called.
        StopAllRoutines();
        shaders.Clear();
        shaders.AddRange(shaderDic.Values);
        (currentCount, finishAction) = (0, finishCallBack);
        StartRoutine(DrawEach());
    }

    /// <summary>Goes through all shaders at once, those done already too, and finishes.</summary>
    public void FroceToLoadFinish()
    {
        StopAllRoutines();
        shaders.ForEach(Use);
        DoFinishAction();
    }

    public void DoFinishAction()
    {
        StopAllRoutines();
        shaders.Clear();
        // Cleared before the call, so that a callback that leads back here does not run twice.
        Action? onFinished = finishAction;
        finishAction = null;
        Guard.Each(onFinished, 0, static (call, _) => call());
        Destroy(GameObject);
    }

    protected override void OnCreated()
    {
        Instance = this;
        waitForEndOfFrame = Wait.EndOfFrame;
        GameObject.KeepAcrossScenes();
    }

    private IEnumerator DrawEach()
    {
        while (true)
        {
            // At least one a frame, or a count of 0 would never end; 5 shaders at 2 a frame stop
            // at 2, 4 and 5.
            int end = Math.Min(shaders.Count, currentCount + Math.Max(countForFrame, 1));
            for (; currentCount < end; currentCount++)
                Use(shaders[currentCount]);
            if (currentCount >= shaders.Count)
            {
                DoFinishAction();
                yield break;
            }
            yield return waitForEndOfFrame;
        }
    }

    /// <summary>
    /// Without a renderer or material this does nothing, yet the run still counts on and finishes.
    /// </summary>
    private void Use(Shader shader) => mRenderer.OrNull()?.SharedMaterial.OrNull()?.Shader = shader;
}
