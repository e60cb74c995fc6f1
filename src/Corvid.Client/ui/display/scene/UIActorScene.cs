/*
 * Shows and hides a 3D set behind the interface and manages the figures and scenery on it for
 * scripts. The static methods act on one live instance, which OnCreated registers; those that go
 * through Existing throw until then. Camera and background calls are passed to the stage in
 * mStage, and scenery requests to one of two loaders. Figures hang under mActorRoot and are kept
 * by slot number, so a later call with the same number reaches the same figure. ShowScene also
 * takes touches from the player, and HideScene or the destruction of the set returns them.
 */
using CorvidEngine.Behaviours;
using CorvidEngine.Rendering;
using Framework;
using GameEffects;

namespace ActorSystem;

/// <summary>
/// The one lasting 3D set behind the windows, in which scripts show characters and props by slots of their own choice.
/// An operation on an empty slot does nothing.
/// </summary>
public sealed partial class UIActorScene : Behaviour
{
    public UIActorGround? mStage;
    public Transform? mActorRoot;
    public Transform? mLightRoot;
    public UIActorSceneGameobjectControll? uIActorSceneBgControll;
    public UIActorSceneGameobjectControll? uIActorSceneWaterControll;
    public MirrorReflection? mMirrorReflection;

    /// <summary>
    /// ChangeOther adds entries and _ClearOthers removes them. HideOther merely toggles a figure,
    /// which keeps its slot.
    /// </summary>
    public readonly Dictionary<int, UIActorOther> mOthers = [];

    public static UIActorScene? Instance
    {
        get => field.OrNull();
        set;
    }

    private static UIActorScene Existing =>
        Instance.OrNull() ?? throw new InvalidOperationException("The UI actor scene has not been loaded.");
    private static UIActorGround Ground => Existing.Require(Existing.mStage);

    /// <summary>The offsets x and y are shares of the screen, so 0.5 is its middle. The last argument has no effect.</summary>
    public static void ShowScene(
        int backType,
        float cameraAngleX,
        float offsetX,
        float offsetY,
        float offsetZ,
        bool enableRotation
    )
    {
        Existing.mLightRoot.OrNull()?.GameObject.SetActive(true);
        Ground.ShowSceneBack(true, backType);
        // Maps screen shares from 0..1 to -1..1 around the middle: 0.5 becomes 0 and 0.75 becomes
        // 0.5. The z offset passes unchanged.
        Ground.SetCameraPara(cameraAngleX, new Vector3((offsetX - 0.5f) * 2f, (offsetY - 0.5f) * 2f, offsetZ));
        Ground.Show(true);
        // Comes last, so if a step above throws, this call has not taken touches from the player.
        Existing.DisableSceneCamera();
    }

    /// <summary>The players stay in their slots.</summary>
    public static void HideScene()
    {
        Existing.EnableSceneCamera();
        Ground.Show(false);
        Existing.mLightRoot.OrNull()?.GameObject.SetActive(false);
        // Hides players one by one, apart from the shared root that ShowActor switches. ShowScene
        // has no matching loop.
        foreach (UIActorPlayer player in Existing.mPlayers.Values)
            player.ShowActor(false);
    }

    /// <summary>
    /// Switches the parent of the figures, so each keeps its own active flag and returns as it was.
    /// </summary>
    public static void ShowActor(bool show) => Existing.mActorRoot.OrNull()?.GameObject.SetActive(show);

    public static void HideModel(bool hide) => ShowActor(!hide);

    public static void SetCameraAngleX(float angle) => Ground.SetCameraAngle(angle);

    public static void SetCameraFOV(float fov) => Ground.SetCameraFOV(fov);

    public static void PlayCameraEffect(int index, int[]? EffectID) => Ground.PlayCameraEffect(EffectID);

    public static void RemoveCameraEffect() => Ground.RemoveCameraEffect();

    public static void SetCameraIsGray(bool isGray) => Ground.mSceneCamera.OrNull()?.SetIsGray(isGray);

    public static void SetCameraMaterialValue(string key, object? value) =>
        Ground.mSceneCamera.OrNull()?.SetMaterialValue(key, value);

    /// <summary>Has no effect, since the renderer has only one path; scripts may call it.</summary>
    public static void SetRenderingType(int rendingtype = 0) { }

    public static void SetSceneFogActive(bool bShow) => SceneRender.FogLoans.SetOwn(bShow);

    public static void EnableHighEffectModel(bool enable) => CustomShaders.ShaderHelper.EnableHighEffectModel(enable);

    public static void SetClipPlaneOffset(float value) =>
        Existing.mMirrorReflection.OrNull()?.m_ClipPlaneOffset = value;

    public static GameObject? GetBackGroundObj(int index) => Ground.GetBackGroundObj(index);

    public static void SetBackGroundOffset(int index, float x, float y, float z) =>
        Ground.SetBackGroundOffset(index, new Vector3(x, y, z));

    public static void LoadGameObject(string objAbName, string? name, LuaFunction? luaFunction) =>
        Load(Existing.uIActorSceneBgControll, objAbName, name, luaFunction);

    /// <summary>
    /// Uses its own loader field, so a water request does not release the template held by the
    /// background loader.
    /// </summary>
    public static void LoadWaterGameObject(string objAbName, string? name, LuaFunction? luaFunction) =>
        Load(Existing.uIActorSceneWaterControll, objAbName, name, luaFunction);

    /// <param name="pos">See <see cref="UIActorGround.CalculateActorPosition"/>.</param>
    public static void ChangeOther(int Index, string? abName, Vector3 pos, Vector3 rotation)
    {
        // The root is shared: after HideModel(true), changing one slot also brings back active
        // figures in the others.
        ShowActor(true);
        // The first call for slot 3 creates "UIOther3"; later calls reuse that object and change
        // its content and pose.
        if (!Existing.mOthers.TryGetValue(Index, out UIActorOther? other))
            other = Existing.mOthers[Index] = AddFigure<UIActorOther>($"UIOther{Index}");

        // Undoes an earlier HideOther call that switched this slot off.
        other.GameObject.SetActive(true);
        other.SetObject(abName);
        (other.Transform.LocalPosition, other.Transform.LocalEulerAngles) = (
            Ground.CalculateActorPosition(pos),
            rotation
        );
    }

    /// <summary>
    /// Despite the method's name, true shows the figure and false hides it.
    /// </summary>
    public static void HideOther(int Index, bool isShow) =>
        Existing.mOthers.GetValueOrDefault(Index).OrNull()?.GameObject.SetActive(isShow);

    public static void ClearOthers() => Existing._ClearOthers();

    public static void PlayCreateRoleAnimation(int roleId)
    {
        // Runs before the lookup, so effects stop even when no animation tree is found.
        GameCore.SoundManager.Instance.OrNull()?.StopAllEffect();
        if (GameObject.Find("AnimationRoot").OrNull()?.GetComponent<BehaviourTree>() is not { } tree)
            return;

        // Set before the tree is enabled, so the choice is in place when it starts. Role 0 selects
        // 1.
        tree.SetValue("Select", roleId + 1);
        tree.EnableTree();
    }

    /// <summary>
    /// Gives null without a stage, and needs no registered instance.
    /// </summary>
    public Camera? GetUIActorCamera() => mStage.OrNull()?.Camera;

    public void _ClearOthers()
    {
        foreach (UIActorOther other in mOthers.Values)
            other.DestroySelf();
        // Emptying the slots makes the next ChangeOther build a new figure instead of reusing a
        // destroyed one.
        mOthers.Clear();
    }

    /// <summary>Gives touches back to the player once the set no longer covers the map.</summary>
    public void EnableSceneCamera() => PlayerInput.Switch(this, true);

    /// <summary>Touches on a set that covers the map must not move the player.</summary>
    public void DisableSceneCamera() => PlayerInput.Switch(this, false);

    protected override void OnCreated()
    {
        Instance = this;
        // Only a set without a parent is kept across scenes; otherwise its lifetime follows the
        // parent's.
        if (Transform.Parent is null)
            GameObject.KeepAcrossScenes();
        mStage.OrNull()?.Show(false);
    }

    // A set that goes while it covers the map gives the player's touches back.
    protected override void OnDestroyed()
    {
        if (PlayerInput.IsHeldOffBy(this))
            PlayerInput.Switch(this, true);
    }

    private static T AddFigure<T>(string name)
        where T : Component, new()
    {
        var holder = new GameObject(name);
        // The holder takes on the root's frame, so the position ChangeOther assigns is relative to
        // mActorRoot.
        holder.Transform.SetParent(Existing.mActorRoot, keepWorldPose: false);
        return holder.AddComponent<T>();
    }

    private static void Load(
        UIActorSceneGameobjectControll? loader,
        string package,
        string? name,
        LuaFunction? onLoaded
    )
    {
        // Ownership of the callback passes on here: a live loader disposes it at its next request
        // or its own destruction. Without a loader it is disposed at once, uncalled.
        if (loader.IsAlive())
            loader.LoadGameObject(package, name, onLoaded);
        else
            onLoaded?.Dispose();
    }
}
