using ActorSystem;
using ConfigData;
using Framework;

namespace GameLogic;

/// <summary>A body that walks after an entity, on this client only. It is no entity itself; the entity manager keeps it for the one it follows.</summary>
public sealed partial class ClientCreature : Behaviour
{
    private Actor _actor = null!;
    private int _modelID;
    private ShadowNode? mShadowNode;
    private float mShadowScale = 1f;
    private Transform _this_transform = null!;

    /// <param name="radiu">How far the target may get before the follower sets off.</param>
    public static ClientCreature Create(int modelID, CreatureBase target, float speed, float radiu, bool follow)
    {
        ClientCreature follower = new GameObject(nameof(ClientCreature)).AddComponent<ClientCreature>();
        follower.Init(modelID, target, speed, radiu, follow);
        return follower;
    }

    public void Init(int modelID, CreatureBase target, float speed, float radiu, bool follow)
    {
        (_minDistance, _maxDistance, _distance) = (radiu, radiu * HurryShare, radiu * StopShare);
        (_speed, _useSpeed, _modelID, _target, _follow) = (speed, speed, modelID, target, follow);
        (_targetTrans, _this_transform) = (target.Transform, Transform);
        Transform.Position = target.Transform.Position;
        Transform.SetParent(target.Transform.Parent, keepWorldPose: false);
        _actor = GameObject.GetOrAddComponent<Actor>();
        ChangeModel(modelID);
    }

    public void ChangeModel(int modelID)
    {
        _modelID = modelID;
        _actor.LoadMainAsset(modelID, queueLoad: false);
        SetShadow(modelID);
    }

    public void SetShadow(int bodyID)
    {
        if (ActorModelBuilder.GetBodyConfig(bodyID) is not { } body)
        {
            EngineLog.Error($"unable to find body config {bodyID}");
            return;
        }

        // A body without a radius among its bounds keeps the shadow at its size.
        if (body.Bounds is [_, _, _, float radius, ..])
            mShadowScale = OptionInterface.GetShadowScale(radius);
        mShadowNode = mShadowNode.OrNull() ?? EntityStaticPrefabs.CreateShadowNode(0);
        if (!mShadowNode.IsAlive())
            return;
        mShadowNode.SetupRoot(Transform);
        mShadowNode.Transform.LocalScale = Vector3.One * mShadowScale;
    }

    public void Mount(int ID) => _actor.Mount(ID, queueLoad: false);

    public void UnMount() => _actor.UnMount(isImmediate: false);

    public void DestroySelf()
    {
        mShadowNode.OrNull()?.Despawn();
        mShadowNode = null;
        _follow = false;
        Destroy(GameObject);
    }
}
