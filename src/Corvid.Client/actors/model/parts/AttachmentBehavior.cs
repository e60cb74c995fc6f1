using System.Diagnostics.CodeAnalysis;

namespace ActorSystem;

/// <summary>Sits on the template of every body, part and skin: it lists its renderers and hard points, and names the pose that it asks for.</summary>
public partial class AttachmentBehavior : Behaviour
{
    /// <summary>Whether it has an animator that follows the actor's animations. A body needs this too.</summary>
    public bool _needControlAnimator;

    /// <summary>The priority of <see cref="mPoseID"/>: 0 for a body, and below 0 for a part that asks for no pose.</summary>
    public int mPriority = -1;
    public int mPoseID;
    public float mHeightOffset;
    public eRenderBody IsRenderBody;
    public HangNode[] _hangNodes = [];
    public eBodyParts BodyPartID = eBodyParts.UNKNOWN;
    public bool isCacheChildTransform = true;

    /// <summary>Hard points by name; null until it is built.</summary>
    public Dictionary<string, Transform>? m_HardPoints;

    // A model from another tool carries its file's scale on this object, which a row's scale must not undo.
    private Vector3? _ownScale;

    /// <summary>The scale that the piece came with, such as its file's: a row's scale multiplies it.</summary>
    public Vector3 OwnScale => _ownScale ?? Transform.LocalScale;

    /// <summary>Notes <see cref="OwnScale"/> the first time the piece is worn, before any row scales it.</summary>
    public void KeepOwnScale() => _ownScale ??= Transform.LocalScale;

    /// <summary>Maps every transform of the part by name; the first of a name wins.</summary>
    public virtual void CacheChildTransform()
    {
        if (isCacheChildTransform && m_HardPoints is not null)
            return;

        m_HardPoints = [];
        foreach (Transform node in GetComponentsInChildren<Transform>(includeInactive: true))
            m_HardPoints.TryAdd(node.Name, node);
    }

    public bool GetHardPoint(string key, [NotNullWhen(true)] out Transform? node, bool logError = false)
    {
        node = m_HardPoints?.GetValueOrDefault(key).OrNull();
        return node is not null;
    }

    /// <summary>Moves the hang nodes onto their hard points.</summary>
    public virtual void BindMeshToBone(IHardPointAccessor boneDict)
    {
        for (int index = 0; index < _hangNodes.Length; index++)
        {
            if (!TryGetHangNode(index, out AttachmentBehavior? piece))
                continue;

            if (boneDict.GetHardPoint(_hangNodes[index]._hangName, out Transform? point, findAll: true, logError: true))
                piece.Transform.SetParent(point, keepWorldPose: false);
            piece.BindMeshToBone(boneDict);
        }
    }

    public virtual void BindMeshToGameObject(IHardPointAccessor bone) { }

    /// <summary>Takes the hang nodes back from wherever they hang.</summary>
    public void ResetRelationNode()
    {
        for (int index = 0; index < _hangNodes.Length; index++)
        {
            if (!TryGetHangNode(index, out AttachmentBehavior? piece))
                continue;

            piece.ResetRelationNode();
            piece.Transform.SetParent(Transform, keepWorldPose: false);
        }
    }

    public void SetActiveObj(bool active)
    {
        GameObject.SetActive(active);
        foreach (HangNode node in _hangNodes)
            node._attachment.OrNull()?.SetActiveObj(active);
    }

    /// <summary>Told of an asset that a script or a task made for this part, such as a changed material.</summary>
    public virtual void AddScriptCreateAsset(EngineObject asset) { }

    /// <summary>Lets go of the assets that scripts and tasks made for this part.</summary>
    public virtual void DestoryScriptCreateAssets() { }

    /// <summary>Shows the part's own effects at a quality; a plain part has none.</summary>
    public virtual void ShowEffect(EffectQuality quality) { }

    /// <summary>Undoes what its wearer did to it, as it goes back to its pool.</summary>
    public virtual void OnDespawn()
    {
        RestoreRenderers();
        foreach (HangNode node in _hangNodes)
            node._attachment.OrNull()?.OnDespawn();
    }

    /// <summary>The transform of the hang node whose object has a name.</summary>
    internal Transform? FindHangNode(string name)
    {
        foreach (HangNode node in _hangNodes)
        {
            if (node._attachment.IsAlive() && node._attachment.Name == name)
                return node._attachment.Transform;
        }
        return null;
    }

    private bool TryGetHangNode(int index, [NotNullWhen(true)] out AttachmentBehavior? piece)
    {
        piece = _hangNodes[index]._attachment.OrNull();
        if (piece is null)
            EngineLog.Error($"{Name} _hangNodes {index} is Null");
        return piece is not null;
    }
}
