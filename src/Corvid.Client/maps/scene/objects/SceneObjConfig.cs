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

    /// <summary>The game time at which the copy goes; 0 while none is due.</summary>
    private float mKillTime;
    private bool mIsActive;

    /// <summary>The seconds from leaving the bound until a kill check destroys the copy.</summary>
    public static float LeaveKillTime = DefaultLeaveKillTime;

    static SceneObjConfig() => Engine.Stopped += () => LeaveKillTime = DefaultLeaveKillTime;

    /// <summary>Whether it is inside the bound.</summary>
    public bool IsActive => mIsActive;

    public void SetParent(Transform? parent) => mParent = parent;

    /// <summary>The copy takes its placement from the entry alone.</summary>
    public void InitGeometryInfo(GameObject? go) { }

    /// <summary>Heights do not count.</summary>
    public bool CheckIsVisible(Vector3 pos, float radius) =>
        ((position + activeBoundOffset - pos) with { Y = 0f }).Magnitude < radius + activeBoundRadius;

    public void OnEnterBound()
    {
        if (mIsActive)
            return;

        (mIsActive, mKillTime) = (true, 0f);
        if (mISceneObj.IsAlive())
        {
            if (!mISceneObj.IsObjActive())
                mISceneObj.SetObjActive(true);
        }
        // A killed entry still asks; what arrives is dropped.
        else if (!mIsLoading)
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
        if (!mIsActive)
            return;

        (mIsActive, mKillTime) = (false, Time.Now + LeaveKillTime);
        if (mISceneObj.IsAlive() && mISceneObj.IsObjActive())
            mISceneObj.SetObjActive(false);
    }

    public void CheckKill()
    {
        if (mKillTime != 0f && Time.Now > mKillTime)
            Kill();
    }

    /// <summary>For good: the entry keeps the destroyed copy, and a template that arrives later is dropped.</summary>
    public void Kill()
    {
        mIsKilled = true;
        if (mISceneObj.IsAlive())
            mISceneObj.DestroyObj();
    }

    private void OnLoadSceneObject(object?[]? args, GameObject? template, IAssetRef assetRef)
    {
        // Still loading, so the entry does not ask again.
        if (!template.IsAlive())
            return;

        mIsLoading = false;
        if (mIsKilled || !mIsActive)
            return;

        mISceneObj = MapLoader.InitGameObject(template, assetRef, mParent, this).GetComponent<ISceneObj>();
        if (mISceneObj is null)
            EngineLog.Error("OnLoadSceneObject Object is not contain ISceneObj");
    }
}
