using SceneMap;

/// <summary>Shows a map behind the login scene for as long as that lasts.</summary>
public sealed class LoginAddLoadScene : Behaviour
{
    public string sceneABName = "scenemap/132/132.ab";
    public string sceneName = "132";
    public bool isActive = true;

    protected override void OnFirstFrame() =>
        SceneLoader.Instance.LoadScene(sceneABName, sceneName, isActive, SceneLoadMode.Additive, "e");

    protected override void OnDestroyed()
    {
        if (SceneLoader.hasInstance && !Application.IsQuitting)
            SceneLoader.Instance.UnLoadScene(sceneName);
    }
}
