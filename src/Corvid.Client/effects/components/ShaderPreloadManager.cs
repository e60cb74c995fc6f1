using System.Collections;
using CorvidEngine.Rendering;

/// <summary>Warms shaders up by drawing one renderer with each in turn, and then removes its object.</summary>
public sealed class ShaderPreloadManager : Behaviour
{
    public Renderer? mRenderer;
    public int countForFrame = 1;

    private Shader[] _shaders = [];
    private Action? _onFinished;

    /// <summary>The one created last.</summary>
    public static ShaderPreloadManager? Instance { get; private set; }

    public void Preload(IReadOnlyDictionary<string, Shader> shaderDic, Action? finishCallBack)
    {
        StopAllRoutines();
        (_shaders, _onFinished) = ([.. shaderDic.Values], finishCallBack);
        StartRoutine(DrawEach());
    }

    /// <summary>Goes through all shaders at once, and finishes.</summary>
    public void FroceToLoadFinish()
    {
        Array.ForEach(_shaders, Use);
        DoFinishAction();
    }

    public void DoFinishAction()
    {
        StopAllRoutines();
        Action? onFinished = _onFinished;
        (_shaders, _onFinished) = ([], null);
        onFinished?.Invoke();
        Destroy(GameObject);
    }

    protected override void OnCreated()
    {
        Instance = this;
        GameObject.KeepAcrossScenes();
    }

    private IEnumerator DrawEach()
    {
        for (int done = 0; done < _shaders.Length; done++)
        {
            if (done > 0 && done % Math.Max(countForFrame, 1) == 0)
                yield return Wait.EndOfFrame;
            Use(_shaders[done]);
        }
        DoFinishAction();
    }

    private void Use(Shader shader) => mRenderer.OrNull()?.SharedMaterial.OrNull()?.Shader = shader;
}
