/*
 * Hands out copies of templates that are set up on one object. OnCreated publishes that object as
 * instance and stocks the pools for shadows and drops; OnFirstFrame prepares one goto marker and
 * then switches the object off. The static Create methods go through instance and return null when
 * it or the template is missing, so callers must check. Shadows and drops are spawned from pools,
 * while circles, markers and arrows are copies made with Instantiate.
 */
using ActorAnimator;
using CorvidEngine.Rendering;
using GameEffects;
using GameLogic;
using PoolSystem;

namespace Framework;

/// <summary>The templates that any creature may need: shadows, selection circles, markers and client drops. One object holds them for the whole game.</summary>
public sealed class EntityStaticPrefabs : Behaviour
{
    /// <summary>By shadow type.</summary>
    public List<Transform?> ShadowPrefabs = [];

    /// <summary>By kind of selection circle.</summary>
    public List<GameObject?> SelectPrefabs = [];

    public List<GameObject?> GotoPrefabs = [];
    public int CurrentGotoPrefab;
    public List<GameObject?> DirectionalPrefabs = [];
    public int CurrentDirectionalPrefab;

    /// <summary>By item id; the first also serves every item without one of its own.</summary>
    public List<DropTemplate> ClientDropObject = [];

    public Texture2D? Texture2D_Reapper_Noise;
    public Texture2D? Texture2D_AlphaGridTex;
    public AnimationGroupArray? m_animationGroup;

    private SpawnPool? mClientDropObjectSpawnPool;
    private SpawnPool? mShadowNodeSpawnPool;
    private RefHolderParticle? preloadGoToEffect;

    /// <summary>
    /// Reading goes through OrNull, so that the null patterns in the static methods do not match a
    /// holder that has been destroyed.
    /// </summary>
    public static EntityStaticPrefabs? instance
    {
        get => field.OrNull();
        private set;
    }

    public static ShadowNode? CreateShadowNode(int shadowType)
    {
        if (instance is not { } self)
            return null;
        // An index outside the list is logged as an error; an empty slot inside it gives null from
        // Spawn without a log.
        if (shadowType < 0 || shadowType >= self.ShadowPrefabs.Count)
        {
            EngineLog.Error($"unable to index shadow prefab {shadowType}");
            return null;
        }
        return Spawn<ShadowNode>(self.mShadowNodeSpawnPool, self.ShadowPrefabs[shadowType]);
    }

    public static EntitySelector? CreateSelectEffect(int index) =>
        instance is { } self ? Copy<EntitySelector>(self.SelectPrefabs, index) : null;

    public static RefHolderParticle? CreateGotoEffect()
    {
        if (instance is not { } self)
            return null;
        if (self.preloadGoToEffect.OrNull() is not { } marker)
            return Copy<RefHolderParticle>(self.GotoPrefabs, self.CurrentGotoPrefab);

        // Cleared so that the prepared marker is handed out once; the next call gets a fresh copy.
        self.preloadGoToEffect = null;
        marker.GameObject.SetActive(true);
        return marker;
    }

    public static RefHolderParticle? CreateDirectionalEffect() =>
        instance is { } self ? Copy<RefHolderParticle>(self.DirectionalPrefabs, self.CurrentDirectionalPrefab) : null;

    public static ClientDropObject? CreateClientDropObject(int itemId)
    {
        if (instance is not { ClientDropObject: [var first, ..] } self)
            return null;
        // Find gives null for an unknown id, and only then does the first entry step in. An entry
        // that matches but has no object does not fall back: Spawn returns null for it.
        DropTemplate template = self.ClientDropObject.Find(each => each.key == itemId) ?? first;
        return Spawn<ClientDropObject>(self.mClientDropObjectSpawnPool, template.go.OrNull()?.Transform);
    }

    /// <summary>
    /// Gives -1 when there is no holder or no animation group, and otherwise the group's own
    /// answer.
    /// </summary>
    public static int GetAnimatorGroupID(int poseID, int actionID) =>
        instance is { } self && self.m_animationGroup.IsAlive()
            ? self.m_animationGroup.GetGroupID(poseID, actionID)
            : -1;

    protected override void OnCreated()
    {
        instance = this;
        mClientDropObjectSpawnPool = Stock(
            PreDefinedSpawnPools.ClientDropObject,
            ClientDropObject.Select(each => each.go.OrNull()?.Transform)
        );
        mShadowNodeSpawnPool = Stock(PreDefinedSpawnPools.ShadowNode, ShadowPrefabs);
        m_animationGroup.OrNull()?.Initialize();
        if (Texture2D_AlphaGridTex.IsAlive())
            Shader.Globals.SetTexture("_AlphaGridTex", Texture2D_AlphaGridTex);
    }

    protected override void OnFirstFrame()
    {
        preloadGoToEffect = Copy<RefHolderParticle>(GotoPrefabs, CurrentGotoPrefab);
        if (preloadGoToEffect.IsAlive())
        {
            preloadGoToEffect.GameObject.SetActive(false);
            preloadGoToEffect.Transform.SetParent(Transform, keepWorldPose: false);
        }
        GameObject.SetActive(false);
    }

    private static SpawnPool? Stock(string poolName, IEnumerable<Transform?> templates)
    {
        if (PoolManager.GetSpawnPool(poolName) is not { } pool)
            return null;

        foreach ((int index, Transform? template) in templates.Index())
        {
            if (!template.IsAlive())
                continue;
            // The name is the place in the list, and empty slots still count: a list of A,
            // nothing, C gives the names 0 and 2.
            var instances = new PrefabPool(template) { prefabPoolName = $"{index}" };
            pool.SetupPrefabPool(instances);
            pool.CreatePrefabPool(instances);
        }
        return pool;
    }

    /// <summary>
    /// Gives null if the pool or the template is missing, or if the pool yields no node. Callers
    /// rely on the scale set here: PlayerAvatar.SetupShadow reads the node's scale as the size of
    /// its shadow.
    /// </summary>
    private static T? Spawn<T>(SpawnPool? pool, Transform? template)
        where T : PooledAsset, new()
    {
        if (!pool.IsAlive() || !template.IsAlive() || pool.Spawn(template) is not { } node)
            return null;

        // Its last owner may have scaled it.
        node.LocalScale = template.LocalScale;
        return PooledAsset.Create<T>(pool, node);
    }

    /// <summary>
    /// An index outside the list, even a negative one, counts as an empty slot and gives null,
    /// without the error that CreateShadowNode logs.
    /// </summary>
    private static T? Copy<T>(List<GameObject?> templates, int index)
        where T : Component =>
        templates.ElementAtOrDefault(index).OrNull() is { } template ? Instantiate(template).GetComponent<T>() : null;

    public sealed class DropTemplate
    {
        public int key;
        public GameObject? go;
    }
}
