using System.Collections;
using CorvidEngine.Cameras;
using CorvidEngine.Navigation;
using TerraSupport;

namespace SceneMap;

/// <summary>Names the special parts of a map. Every art scene has one, on the object tagged <see cref="NodeTag"/>.</summary>
public sealed partial class MapResInfo : Behaviour
{
    public const string NodeTag = "MapResInfoNode";

    public string _mapName = "mapName";
    public GameObject? _navRoot;

    /// <summary>Its first child's rotation is the direction of the player's shadow.</summary>
    public GameObject? _runtimeLightRoot;

    /// <summary>All that is switched off while the map sleeps.</summary>
    public GameObject? _thisMapOnly;
    public VirtualCamera? _sceneVcam;
    public TargetGroup? _targetGroup;
    public GameObject? _movieCamRoot;
    public GameObject? _selectiveObstacleRoot;
    public GameLogic.TrainsServerCenter? _trainServerCenter;
    public AreaTriggers.AreaTriggerManager? _areaTriggerMgr;

    /// <summary>The roots of detail; the first is the first to be left out.</summary>
    public Transform?[] SceneLODRoot = [];

    /// <summary>The scenes that are added after the main one.</summary>
    public ChildScene[] m_ChildScenes = [];
    public bool IsRuntimeScene;

    /// <summary>The level that <see cref="TestLOD"/> shows.</summary>
    public int LOD;

    public bool IsDone => m_ChildScenes.Length == 0;

    public IEnumerator LoadChildMap()
    {
        foreach (ChildScene child in m_ChildScenes)
        {
            yield return SceneLoader.Instance.DOLoadScene(
                child.abname,
                child.scenename,
                child.isMainScene,
                SceneLoadMode.Additive
            );
            if (child.PostLoadOperation is not [_, ..] operations)
                continue;

            yield return null;
            if (operations.Contains(ChildSceneOp.eSetThisMapOnly))
                _thisMapOnly = GameObject.Find("ThisMapOnly");
        }
    }

    /// <summary>Shows the roots of detail from this one on.</summary>
    public void SetLOD(int index)
    {
        if (index < 0 || index >= SceneLODRoot.Length)
            return;

        for (int level = 0; level < SceneLODRoot.Length; level++)
            SceneLODRoot[level].OrNull()?.GameObject.SetActive(level >= index);
    }

    public void InitializeLOD()
    {
        if (_thisMapOnly.OrNull()?.Transform is { } root)
            SceneLODRoot = [root.Find("LOD1"), root.Find("LOD2"), root.Find("LOD3")];
    }

    public void TestLOD()
    {
        if (SceneLODRoot.Length == 0)
            InitializeLOD();
        SetLOD(LOD);
    }

    /// <summary>Has the camera's target group take in a creature. The group aims at a centre, so a radius has no effect.</summary>
    public void AdddTarget(Component? creature, float weight, float radius)
    {
        if (
            creature.IsAlive()
            && _targetGroup.IsAlive()
            && !_targetGroup.Members.Exists(member => member.Target == creature.Transform)
        )
            _targetGroup.Members.Add(new TargetGroup.Member { Target = creature.Transform, Weight = weight });
    }

    public void RemoveTarget(Component? creature)
    {
        if (creature.IsAlive() && _targetGroup.IsAlive())
            _targetGroup.Members.RemoveAll(member => member.Target == creature.Transform);
    }

    public void EnableNavMeshObstacle()
    {
        foreach (
            NavObstacle obstacle in _navRoot.OrNull()?.GetComponentsInChildren<NavObstacle>(includeInactive: true) ?? []
        )
            obstacle.GameObject.SetActive(true);
    }

    protected override void OnCreated()
    {
        ReadGroundEvents();
        foreach (
            ITerraSceneLoadedListener listener in _thisMapOnly
                .OrNull()
                ?.GetComponentsInChildren<ITerraSceneLoadedListener>()
                ?? []
        )
            listener.OnAfterSceneLoaded(IsRuntimeScene);
    }
}
