namespace UpdateHelper;

/// <summary>Hands the results of background unpacking to their callbacks, once a frame, on the main thread.</summary>
public sealed class CDNUpdateDelegator : Behaviour
{
    /// <summary>The pump in use: one placed in a scene, or the one added to "#ManagerRoot".</summary>
    public static CDNUpdateDelegator? instance;

    /// <summary>False until a pump has been found or added, so that a failed attempt is made again.</summary>
    public static new bool IsCreated;

    static CDNUpdateDelegator() => Engine.Stopped += () => (instance, IsCreated) = (null, false);

    public static void CheckInstance()
    {
        if (IsCreated)
            return;

        try
        {
            instance = GameObject.FindOfType<CDNUpdateDelegator>()
                ?? ManagerRoot.GetRoot().GameObject.AddComponent<CDNUpdateDelegator>();
            IsCreated = true;
        }
        catch (Exception)
        {
            EngineLog.Info("Create CDNUpdateDelegator Error!");
        }
    }

    protected override void OnFrame() => CDNManager.getInstance().UncompressMgr.OnUpdate();

    // A check or an unpack must not go on writing while the program shuts down.
    protected override void OnAppQuit() => CDNManager.getInstance().UncompressMgr.End();
}
