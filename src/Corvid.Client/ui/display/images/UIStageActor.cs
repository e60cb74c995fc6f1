/*
 * Shows one model under a parent node and swaps it on request. Init only stores the settings;
 * CreatActor makes the root object, compares the wanted model with the last one and starts the
 * load, and OnMainAssetLoaded applies animation, layer and pose once the body is there.
 * RefreshData changes the model, scale and animation and runs CreatActor again.
 */
using ActorSystem;

/// <summary>One numbered actor on a stage node, which takes a fixed pose when its body arrives.</summary>
public sealed class UIStageActor : Behaviour
{
    private const int NoModel = -1;

    private int _index;
    private Transform? _parent_root;
    private Actor? _actor;
    private int _modelID = NoModel;
    /// <summary>
    /// The model that CreatActor last acted on; while it equals _modelID there is nothing to load
    /// or remove.
    /// </summary>
    private int _lastmodelID = NoModel;
    private int _animationID = -1;
    private Vector3 _pos;
    private Quaternion _rotation = Quaternion.Identity;
    private float _scale = 1f;

    /// <summary>Kept for the templates that hand one in.</summary>
    private FollowCamera? _FollowCamera;

    public UIStageActor() { }

    /// <summary>Shows the model at once.</summary>
    public UIStageActor(
        int index,
        Transform? parent,
        FollowCamera? followCamera,
        int modelID,
        Vector3 pos,
        float scale,
        int animationID,
        Quaternion rotation
    )
    {
        Init(index, parent, followCamera, modelID, pos, scale, animationID, rotation);
        CreatActor();
    }

    public Transform? actor_root
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Nothing is shown until <see cref="CreatActor"/>.</summary>
    public void Init(
        int index,
        Transform? parent,
        FollowCamera? followCamera,
        int modelID,
        Vector3 pos,
        float scale,
        int animationID,
        Quaternion rotation
    ) =>
        (_index, _parent_root, _FollowCamera, _modelID, _pos, _scale, _animationID, _rotation) = (
            index,
            parent,
            followCamera,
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
            root.SetParent(_parent_root);
        }
        // For an unchanged model only the stored values differ: a new scale or animation from
        // RefreshData is read when a body next arrives.
        if (_modelID == _lastmodelID)
            return;

        _lastmodelID = _modelID;
        if (_modelID == NoModel)
        {
            // Takes the actor along with the root. The actor_root getter then gives null, so the
            // next CreatActor builds a new root.
            DestroyImmediate(root.GameObject);
            _actor = null;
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
        // The load may end after a change to NoModel has removed the actor.
        if (!_actor.IsAlive())
            return;

        _actor.Perform(_animationID);
        _actor.SetLayerMask(SceneDefault.LAYER_3DGUI);
        // This is the root made in CreatActor, so the pose is relative to _parent_root; a _scale
        // of 1.5 gives 1.5 on each axis.
        Transform root = _actor.Transform;
        (root.LocalPosition, root.LocalRotation, root.LocalScale) = (_pos, _rotation, Vector3.One * _scale);
    }
}
