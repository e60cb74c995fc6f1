using ActorSystem;

/// <summary>One numbered actor on a stage node, which takes a fixed pose when its body arrives.</summary>
public sealed class UIStageActor : Behaviour
{
    private const int NoModel = -1;

    private int _index;
    private Transform? _parentRoot;
    private Actor? _actor;
    private int _modelID = NoModel;
    private int _lastModelID = NoModel;
    private int _animationID = -1;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private float _scale = 1f;

    public Transform? actor_root
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Nothing is shown until <see cref="CreatActor"/>.</summary>
    public void Init(
        int index,
        Transform? parent,
        int modelID,
        Vector3 pos,
        float scale,
        int animationID,
        Quaternion rotation
    ) =>
        (_index, _parentRoot, _modelID, _position, _scale, _animationID, _rotation) = (
            index,
            parent,
            modelID,
            pos,
            scale,
            animationID,
            rotation
        );

    public void RefreshData(int modelID, float scale, int animationID)
    {
        (_modelID, _scale, _animationID) = (modelID, scale, animationID);
        CreatActor();
    }

    public void CreatActor()
    {
        if (actor_root is not { } root)
        {
            root = actor_root = new GameObject($"ActorTransform_{_index}").Transform;
            root.SetParent(_parentRoot);
        }
        if (_modelID == _lastModelID)
            return;

        _lastModelID = _modelID;
        if (_modelID == NoModel)
        {
            DestroyImmediate(root.GameObject);
            return;
        }

        _actor = root.GameObject.GetOrAddComponent<Actor>();
        _actor.SetBodyLoadCallback(OnMainAssetLoaded, null);
        _actor.LoadMainAsset(_modelID, queueLoad: false);
    }

    public void LoadAttachment(int part, int partid) =>
        _actor.OrNull()?.LoadAttachment((eBodyParts)part, partid, queueLoad: false);

    /// <summary>Its number when the id is that of its own object, and otherwise -1.</summary>
    public int CheckActor(int instanceId) => instanceId == GameObject.InstanceId ? _index : -1;

    private void OnMainAssetLoaded(AttachmentSlot slot, LoaderResult loadRet)
    {
        if (!_actor.IsAlive())
            return;

        _actor.Perform(_animationID);
        _actor.SetLayerMask(SceneDefault.LAYER_3DGUI);
        Transform root = _actor.Transform;
        (root.LocalPosition, root.LocalRotation, root.LocalScale) = (_position, _rotation, Vector3.One * _scale);
    }
}
