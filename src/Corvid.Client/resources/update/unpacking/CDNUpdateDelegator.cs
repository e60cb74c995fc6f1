using CorvidCommon;

namespace UpdateHelper;

/// <summary>Hands the results of background unpacking to their callbacks, once a frame.</summary>
public sealed class CDNUpdateDelegator : SharedSingletonBehaviour<CDNUpdateDelegator>
{
    /// <summary>Adds one to "#ManagerRoot" unless a scene has brought its own.</summary>
    public static void CheckInstance()
    {
        try
        {
            if (!hasInstance)
                ManagerRoot.GetRoot().GameObject.AddComponent<CDNUpdateDelegator>();
        }
        catch (InvalidOperationException)
        {
            EngineLog.Info("Create CDNUpdateDelegator Error!");
        }
    }

    protected override void OnFrame() => CDNManager.getInstance().UncompressMgr.OnUpdate();

    // A check or an unpack must not go on writing while the program shuts down.
    protected override void OnAppQuit() => CDNManager.getInstance().UncompressMgr.End();
}
