using GameLogic;
using Loaders;

namespace SceneMap;

/// <summary>
/// An object that the scene data places. Its copy is loaded when it enters the visible bound, hidden when it leaves, and
/// destroyed for good when it has stayed outside for long.
/// </summary>
public sealed partial class SceneObjConfig
{
    private const float DefaultLeaveKillTime = 30f;

    private ISceneObj? mISceneObj;
    private Transform? mParent;
    private bool mIsLoading;
    private bool mIsKilled;
    private float? mKillTime;

    static SceneObjConfig() => Engine.Stopped += () => LeaveKillTime = DefaultLeaveKillTime;

    /// <summary>The seconds from leaving the bound until a kill check destroys the copy.</summary>
    public static float LeaveKillTime { get; set; } = DefaultLeaveKillTime;

    /// <summary>Whether it is inside the bound.</summary>
    public bool IsActive { get; private set; }

    public void SetParent(Transform? parent) => mParent = parent;

    /// <summary>Heights do not count.</summary>
    public bool CheckIsVisible(Vector3 pos, float radius) =>
        ((position + activeBoundOffset - pos) with { Y = 0f }).Magnitude < radius + activeBoundRadius;

    public void OnEnterBound()
    {
        if (IsActive)
            return;

        (IsActive, mKillTime) = (true, null);
        if (mISceneObj.IsAlive())
        {
            if (!mISceneObj.IsObjActive())
                mISceneObj.SetObjActive(true);
        }
        else if (!mIsLoading && !mIsKilled)
        {
            mIsLoading = true;
            AssetLoader.LoadAssetAsGameObject(
                null,
                assetBundleName,
                null,
                syncLoad: true,
                cacheGroup: 1,
                OnLoadSceneObject
            );
        }
    }

    public void OnLeaveBound()
    {
        if (!IsActive)
            return;

        (IsActive, mKillTime) = (false, Time.Now + LeaveKillTime);
        if (mISceneObj.IsAlive() && mISceneObj.IsObjActive())
            mISceneObj.SetObjActive(false);
    }

    public void CheckKill()
    {
        if (Time.Now > mKillTime)
            Kill();
    }

    public void Kill()
    {
        if (mISceneObj.IsAlive())
            mISceneObj.DestroyObj();
        (mIsKilled, mISceneObj, mKillTime) = (true, null, null);
    }

    private void OnLoadSceneObject(object?[]? args, GameObject template, IAssetRef assetRef)
    {
        mIsLoading = false;
        if (mIsKilled || !IsActive)
            return;

        mISceneObj = MapLoader.InitGameObject(template, assetRef, mParent, this).GetComponent<ISceneObj>();
        if (mISceneObj is null)
            EngineLog.Error("OnLoadSceneObject Object is not contain ISceneObj");
    }
}
