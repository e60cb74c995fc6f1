using AStarPathFinder;
using CorvidEngine.Collisions;
using CorvidEngine.Rendering;
using CustomShaders;
using GameState;
using SceneRender;
using SceneSystem.CameraSystem;

namespace SceneMap;

public sealed partial class MapManager
{
    private const float ProbeDistance = 1000f;

    /// <summary>Whether the map camera should be on. A map that finishes loading takes it over.</summary>
    public bool mEnableCamera = true;

    private readonly Holds _plainCameraHolds = new();

    // The map's sleep behind a staged scene holds the camera off as one owner among the others.
    private static readonly object SleepOwner = new();

    /// <summary>What the tile probe can hit, taken when the manager is made.</summary>
    public readonly int TOUCHMASK = SceneDefault.TOUCHMASK;

    /// <summary>The size of a tile, taken when the manager is made.</summary>
    public readonly float gridUnit = GridMap.GRIDUNIT;

    /// <summary>For developers: marks the tile that <see cref="UpdateTilePos"/> found.</summary>
    public bool showTilePosition;

    /// <summary>For developers: colours the regions.</summary>
    public bool showAreaRegionGrid;

    /// <summary>For developers: a switch beside the other two, which the map's drawing does not read.</summary>
    public bool showGrid;

    public int TileX { get; private set; }
    public int TileY { get; private set; }

    private static bool HasPlayerShadow => Framework.OptionInterface.EnablePlayerShadow && ShadowMgr.Instance.IsAlive();

    public void ActiveMapCamera()
    {
        // A map without its information has no area triggers either, and is told of in the same words.
        if (GetAreaTriggerManager().OrNull() is { } triggers)
            triggers.AreaCheck();
        else
            EngineLog.Error("请为MapResInfoNode配置区域触发器管理器");
        MapCameraLocator.mapCamera?.RestoreDefaultCameraParams(0f, CorvidEngine.Tweening.Ease.Unset);
        MapCameraLocator.mapCamera?.EnableMapCamera(mEnableCamera, DisableReason.DontCare);
        if (HasPlayerShadow)
            SetProjectorShadowDir();
    }

    /// <summary>While the map is not drawn, effects can afford their high detail.</summary>
    public void EnableMapCamera(bool enable, DisableReason disableReason)
    {
        // The plain reason has many writers, each of which holds it for itself; a request without an owner is the
        // scripts' or the map's own.
        if (disableReason == DisableReason.DontCare)
        {
            EnableMapCamera(this, enable);
            return;
        }
        MapCameraLocator.mapCamera?.EnableMapCamera(enable, disableReason);
        ShaderHelper.EnableHighEffectModel(!enable);
    }

    /// <summary>
    /// Switches the map camera off under the plain reason for <paramref name="owner"/> (a tree's run, a camera task, the
    /// map's sleep), or lets go of its hold. The camera stays off while anyone holds it: of two entrances that overlap,
    /// the first to end leaves it off under the second. What an ended tree or a destroyed owner left off is let go of
    /// by the next request to switch it on. <see cref="mEnableCamera"/> follows the holds, so a new map takes them over.
    /// </summary>
    public void EnableMapCamera(object owner, bool enable)
    {
        _plainCameraHolds.Set(owner, enable);
        if (enable)
            _plainCameraHolds.ReleaseWhere(HasGone);
        mEnableCamera = !_plainCameraHolds.IsHeld;
        MapCameraLocator.mapCamera?.EnableMapCamera(mEnableCamera, DisableReason.DontCare);
        ShaderHelper.EnableHighEffectModel(!mEnableCamera);
    }

    // A camera task holds for its behaviour tree, which may end and stay on its object: an ended tree's hold goes as an
    // ended run's does.
    private static bool HasGone(object owner) =>
        ActionSystem.TreeRun.HasEnded(owner)
        || owner is EngineObject { IsDestroyed: true }
        || owner is CorvidEngine.Behaviours.BehaviourTree { Status: not CorvidEngine.Behaviours.TreeStatus.Running };

    /// <summary>The run-time lights only give the shadow its direction, and are switched off.</summary>
    public void SetProjectorShadowDir()
    {
        if (_mapResInfo.OrNull()?._runtimeLightRoot.OrNull() is not { } root)
            return;

        if (root.Transform.ChildCount > 0)
            ShadowMgr.Instance.OrNull()?.m_shadowSunDir = root.Transform.GetChild(0).EulerAngles;
        root.SetActive(false);
    }

    /// <summary>Stops drawing the map and showing skills, while a full-screen view covers it.</summary>
    public void SetSceneSleep(bool isChangeVisible) => SetAwake(false);

    public void SetSceneAwake(bool isChangeVisible) => SetAwake(true);

    public void SetLOD(int index) => _mapResInfo.OrNull()?.SetLOD(index);

    /// <summary>Finds the tile under a point of the screen.</summary>
    public void UpdateTilePos(Vector3 position)
    {
        if (
            Camera.Main is { } camera
            && Physics.Raycast(camera.ScreenPointToRay(position), out RaycastHit hit, ProbeDistance, TOUCHMASK)
        )
            (TileX, TileY) = ((int)(hit.Point.X / gridUnit), (int)(hit.Point.Z / gridUnit));
    }

    public AreaTriggers.AreaTriggerManager? GetAreaTriggerManager() => MapResInfo.OrNull()?._areaTriggerMgr;

    public GameLogic.TrainsServerCenter? GetTrainsServerCenter() => MapResInfo.OrNull()?._trainServerCenter;

    private void SetAwake(bool isAwake)
    {
        GameLogic.EntityCullManager.mIgnoreSkillNetPacket = !isAwake;
        if (MapResInfo is not { } map)
            return;

        EnableMapCamera(SleepOwner, isAwake);
        if (map._thisMapOnly.IsAlive())
            map._thisMapOnly.SetActive(isAwake);
        else
            EngineLog.Error("MapResInfo not configre thisMapOnly!");

        if (HasPlayerShadow)
        {
            map._runtimeLightRoot.OrNull()?.SetActive(false);
            ShadowMgr.Instance.OrNull()?.Enabled = isAwake;
        }
        map._navRoot.OrNull()?.SetActive(isAwake);
    }

    private void DrawDebugViews()
    {
        if (showTilePosition)
            DebugBoxes.Draw(
                GridMap.Instance().AlignPosition(new Vector3(TileX, 0f, TileY)),
                new Vector3(0.5f, 0.1f, 0.5f),
                Color.White
            );
        if (showAreaRegionGrid)
            SceneModel_M3.Instance().DrawAreaRegion();
    }
}
