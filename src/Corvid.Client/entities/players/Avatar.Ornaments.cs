using ActorSystem;
using AssetBundleBuilder;
using ConfigData;
using GameEffects;
using Loaders;

namespace GameLogic;

// Treasures, runes and flags. They hang under the entity manager, not under the character, and follow it by themselves.
public partial class Avatar
{
    private const int FlagModel = 1001;
    private const int FullTurn = 360;

    private readonly Dictionary<eOutfitParts, FlowData> mLoadFlowObjects = [];
    private AssetMultiGameObjectRefLoader? m_assetRefHolder;
    private bool enableFabao = true;

    /// <summary>Puts an ornament in a slot; 0 removes it, and the id that it holds already only finds its hard point again.</summary>
    /// <param name="getAbName">Names the package of an id, in place of the table of bodies.</param>
    public void ChangeFlowObject(
        eOutfitParts outfitPart,
        int id,
        string? hpName,
        FlowObject.FlowMode flowMode,
        Func<int, string?>? getAbName
    )
    {
        mLoadFlowObjects.TryGetValue(outfitPart, out FlowData? data);
        if (data is not null)
        {
            if (data.id == id)
            {
                if (FollowTarget(data) is { } target)
                {
                    foreach (IFollowObject follower in data.Followers)
                        follower.SetTargetTransform(target);
                }
                return;
            }
            DestoryFlowObject(data);
        }
        if (id == 0 || !IsOutfitVisible((int)outfitPart))
            return;

        string? package = getAbName is null ? ActorModelBuilder.GetBodyConfig(id)?.AssetbundleName : getAbName(id);
        if (string.IsNullOrEmpty(package))
        {
            EngineLog.Error($"LoadMainAsset No Config Defined :{id}");
            return;
        }

        data ??= mLoadFlowObjects[outfitPart] = new FlowData();
        (data.id, data.prefabName, data.flowMode, data.hpName) = (
            id,
            Path.GetFileNameWithoutExtension(package),
            flowMode,
            hpName
        );
        m_assetRefHolder ??= new AssetMultiGameObjectRefLoader();
        m_assetRefHolder.LoadGameObject(
            package,
            null,
            (int)outfitPart,
            (param, template) => OnFlowObjectLoaded(param, template),
            syncLoad: true,
            cache: 0,
            priority: eABLoadPriority.eMid
        );
    }

    public void ShowFlag(int state) =>
        ChangeFlowObject(
            eOutfitParts.FLAG,
            IsSet(state, (int)StateBit.CarriesFlag) ? FlagModel : 0,
            null,
            FlowObject.FlowMode.eFollowAndRotate,
            null
        );

    /// <summary>Activates or deactivates every ornament.</summary>
    public void SetFlowActive(bool active)
    {
        foreach (FlowData data in mLoadFlowObjects.Values)
        {
            data.obj.OrNull()?.SetActive(active);
            foreach (GameObject? instance in data.objList ?? [])
                instance.OrNull()?.SetActive(active);
        }
    }

    /// <summary>Switches the treasures, also those that are made later.</summary>
    public override void SetFlowEnabled(bool isActive)
    {
        if (enableFabao == isActive)
            return;
        enableFabao = isActive;
        foreach (IFollowObject follower in mLoadFlowObjects.GetValueOrDefault(eOutfitParts.FABAO)?.Followers ?? [])
            follower.SetEnabled(isActive);
    }

    /// <summary>Destroys the instances of a slot; its record stays, empty, so that a later load can fill it.</summary>
    public void DestoryFlowObject(FlowData data)
    {
        (data.id, data.hpName, data.prefabName) = (0, null, null);
        DestroyImmediate(data.obj);
        foreach (GameObject? instance in data.objList ?? [])
            DestroyImmediate(instance);
        (data.obj, data.objList) = (null, null);
    }

    public void OnDestroyFlowObjects()
    {
        foreach (FlowData data in mLoadFlowObjects.Values)
            DestoryFlowObject(data);
        mLoadFlowObjects.Clear();
        m_assetRefHolder?.Dispose();
        m_assetRefHolder = null;
    }

    /// <param name="param">The slot, as the load's caller id.</param>
    public void OnFlowObjectLoaded(int param, GameObject? template)
    {
        var slot = (eOutfitParts)param;
        if (
            !template.IsAlive()
            || mLoadFlowObjects.GetValueOrDefault(slot) is not { } data
            || !string.Equals(
                Path.GetFileNameWithoutExtension(template.Name),
                data.prefabName,
                StringComparison.OrdinalIgnoreCase
            )
        )
            return;

        // They follow by their own components, so they hang under the entity manager, not under the character.
        Transform? parent = EntityManager.Instance.OrNull()?.Transform;
        if (slot != eOutfitParts.FABAO)
        {
            GameObject instance = Instantiate(template, parent);
            instance.SetActive(true);
            FlowObject flow = instance.AddComponent<FlowObject>();
            flow.Mode = data.flowMode;
            flow.SetTargetTransform(FollowTarget(data).OrNull() ?? Transform);
            data.obj = instance;
            return;
        }
        if (ActorModelBuilder.GetZhiBaoConfig(data.id) is not { } row)
            return;

        float scale = row.ModelScale is [float first, ..] ? first : 1f;
        List<strIntData>? effects = ActorModelBuilder.GetBodyConfig(data.id)?.Effects;
        if (row.ModelNum >= 2)
        {
            data.objList = new GameObject[row.ModelNum];
            for (int index = 0; index < row.ModelNum; index++)
            {
                GameObject instance = data.objList[index] = SetParent(parent, template, effects, scale);
                FlowObject flow = instance.AddComponent<FlowObject>();
                flow.SetAroundInfo(row, FullTurn / row.ModelNum * index);
                flow.SetTargetTransform(Transform);
                flow.SetEnabled(enableFabao);
            }
            return;
        }
        data.obj = SetParent(parent, template, effects, scale);
        FollowObject follower = data.obj.AddComponent<FollowObject>();
        follower.SetAroundInfo(row, FullTurn);
        follower.SetTargetTransform(Transform);
        follower.SetEnabled(enableFabao);
    }

    /// <summary>Makes one ornament, scaled, with its effects under the children that they name.</summary>
    public GameObject SetParent(Transform? parent, GameObject template, List<strIntData>? effects, float scale)
    {
        GameObject instance = Instantiate(template, parent);
        instance.SetActive(true);
        // The row scales the model as it comes: a model from another tool carries its file's scale on its top.
        instance.Transform.LocalScale = template.Transform.LocalScale * scale;
        foreach (strIntData pair in effects ?? [])
        {
            if (GameEffectMgr.Instance.PlayEffect(pair.ival, LODLevel: 0) is not { } effect)
                continue;
            effect.GameObject.SetActive(true);
            Transform place = string.IsNullOrEmpty(pair.sval)
                ? instance.Transform
                : instance.Transform.Find(pair.sval).OrNull() ?? instance.Transform;
            effect.Transform.SetParent(place, keepWorldPose: false);
        }
        return instance;
    }

    /// <summary>A treasure of 0 leaves the present one in place.</summary>
    private void ShowTreasure(int id)
    {
        if (id != 0)
            ChangeFlowObject(eOutfitParts.FABAO, id, null, FlowObject.FlowMode.eFollow, null);
    }

    /// <summary>The hard point when it names one that is found, else the character itself; none once the character is gone.</summary>
    private Transform? FollowTarget(FlowData data) =>
        data.hpName is { Length: > 0 } name && hasActor && actor.GetAttachmentPoint(name).OrNull() is { } point
            ? point
            : Transform.OrNull();

    /// <summary>The ornament of one slot, from the start of its load until it is replaced.</summary>
    public sealed class FlowData
    {
        /// <summary>A row of the table of bodies; 0 for none.</summary>
        public int id;
        public FlowObject.FlowMode flowMode;

        /// <summary>The hard point followed; empty for the character itself.</summary>
        public string? hpName;

        /// <summary>The file name of the template that is loading or loaded: a result of another name is of a load that was superseded.</summary>
        public string? prefabName;
        public GameObject? obj;

        /// <summary>The ring of a treasure of two or more models.</summary>
        public GameObject?[]? objList;

        internal IEnumerable<IFollowObject> Followers
        {
            get
            {
                if (obj.OrNull()?.GetComponent<IFollowObject>() is { } single)
                    yield return single;
                foreach (GameObject? instance in objList ?? [])
                {
                    if (instance.OrNull()?.GetComponent<IFollowObject>() is { } member)
                        yield return member;
                }
            }
        }
    }
}
