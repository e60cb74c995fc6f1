using ActorSystem;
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
        if (mLoadFlowObjects.TryGetValue(outfitPart, out FlowData? worn))
        {
            if (worn.id == id)
            {
                foreach (IFollowObject follower in worn.Followers)
                    follower.SetTargetTransform(FollowTarget(worn));
                return;
            }
            mLoadFlowObjects.Remove(outfitPart);
            worn.Destroy();
        }
        if (id == 0 || !IsOutfitVisible((int)outfitPart))
            return;

        string? package = getAbName is null ? ActorModelBuilder.GetBodyConfig(id)?.AssetbundleName : getAbName(id);
        if (string.IsNullOrEmpty(package))
        {
            EngineLog.Error($"LoadMainAsset No Config Defined :{id}");
            return;
        }

        FlowData data = mLoadFlowObjects[outfitPart] = new FlowData(id, flowMode, hpName);
        m_assetRefHolder ??= new AssetMultiGameObjectRefLoader();
        m_assetRefHolder.LoadGameObject(
            package,
            null,
            (int)outfitPart,
            (_, template) => OnFlowObjectLoaded(outfitPart, data, template),
            syncLoad: true,
            cache: 0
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
        foreach (GameObject instance in mLoadFlowObjects.Values.SelectMany(data => data.Instances))
            instance.OrNull()?.SetActive(active);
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

    public void OnDestroyFlowObjects()
    {
        foreach (FlowData data in mLoadFlowObjects.Values)
            data.Destroy();
        mLoadFlowObjects.Clear();
        m_assetRefHolder?.Dispose();
        m_assetRefHolder = null;
    }

    /// <summary>A treasure of 0 leaves the present one in place.</summary>
    private void ShowTreasure(int id)
    {
        if (id != 0)
            ChangeFlowObject(eOutfitParts.FABAO, id, null, FlowObject.FlowMode.eFollow, null);
    }

    private Transform FollowTarget(FlowData data) =>
        data.hpName is { Length: > 0 } name && hasActor
            ? actor.GetAttachmentPoint(name).OrNull() ?? Transform
            : Transform;

    private void OnFlowObjectLoaded(eOutfitParts slot, FlowData data, GameObject? template)
    {
        if (!template.IsAlive() || mLoadFlowObjects.GetValueOrDefault(slot) != data)
            return;

        if (slot != eOutfitParts.FABAO)
        {
            FlowObject flow = data.Add(template).AddComponent<FlowObject>();
            flow.Mode = data.flowMode;
            flow.SetTargetTransform(FollowTarget(data));
        }
        else if (ActorModelBuilder.GetZhiBaoConfig(data.id) is { } treasure)
            MakeTreasures(data, template, treasure);
    }

    private void MakeTreasures(FlowData data, GameObject template, zhibaomodelconfig row)
    {
        int count = Math.Max(row.ModelNum, 1);
        for (int index = 0; index < count; index++)
        {
            GameObject instance = data.Add(template);
            instance.Transform.LocalScale = Vector3.One * (row.ModelScale is [float scale, ..] ? scale : 1f);
            foreach (strIntData effect in ActorModelBuilder.GetBodyConfig(data.id)?.Effects ?? [])
            {
                Transform place = instance.Transform.Find(effect.sval).OrNull() ?? instance.Transform;
                GameEffectMgr
                    .Instance.PlayEffect(effect.ival)
                    .OrNull()
                    ?.Transform.SetParent(place, keepWorldPose: false);
            }

            IFollowObject follower =
                count > 1 ? instance.AddComponent<FlowObject>() : instance.AddComponent<FollowObject>();
            follower.SetAroundInfo(row, count > 1 ? FullTurn / count * index : FullTurn);
            follower.SetTargetTransform(Transform);
            follower.SetEnabled(enableFabao);
        }
    }

    /// <summary>The ornament of one slot, from the start of its load until it is replaced.</summary>
    private sealed class FlowData(int id, FlowObject.FlowMode flowMode, string? hpName)
    {
        public int id { get; } = id;
        public FlowObject.FlowMode flowMode { get; } = flowMode;
        public string? hpName { get; } = hpName;
        public List<GameObject> Instances { get; } = [];

        public IEnumerable<IFollowObject> Followers =>
            Instances.Select(instance => instance.OrNull()?.GetComponent<IFollowObject>()).OfType<IFollowObject>();

        public GameObject Add(GameObject template)
        {
            GameObject instance = Instantiate(template, EntityManager.Instance.OrNull()?.Transform);
            instance.SetActive(true);
            Instances.Add(instance);
            return instance;
        }

        public void Destroy() => Instances.ForEach(instance => DestroyImmediate(instance));
    }
}
