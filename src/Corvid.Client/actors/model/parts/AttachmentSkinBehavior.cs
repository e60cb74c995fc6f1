/*
 * Binds a skinned mesh to the bones of the model behind a bone map. Both bind overrides lead to
 * DOBindMeshToBone, which looks up the root and the bones named in _boneInfo and passes them to
 * Bind. Bind changes the renderer, m_hasBound and _boundTo together, and OnDespawn uses it to let
 * go of the wearer's bones.
 */
using CorvidEngine.Rendering;

namespace ActorSystem;

/// <summary>A part or skin whose mesh is bent by another model's bones.</summary>
public class AttachmentSkinBehavior : AttachmentBehavior
{
    public SkinnedMeshRenderer? _skinedMeshRender;
    public RenderBoneInfo _boneInfo = new();

    private IHardPointAccessor? _boundTo;

    /// <summary>Whether the bones are bound.</summary>
    public bool m_hasBound;

    public override void BindMeshToBone(IHardPointAccessor boneDict) => DOBindMeshToBone(boneDict);

    public override void BindMeshToGameObject(IHardPointAccessor bone) => DOBindMeshToBone(bone);

    /// <summary>The first binding that succeeds stays, unless the model behind that same bone map is replaced.</summary>
    public void DOBindMeshToBone(IHardPointAccessor boneMap)
    {
        if (m_hasBound && !ReferenceEquals(boneMap, _boundTo))
            return;
        if (!_skinedMeshRender.IsAlive())
        {
            EngineLog.Error("Empty _skinedMeshRender");
            return;
        }

        bool hasRoot = boneMap.GetHardPoint(_boneInfo.rootBone, out Transform? root, findAll: false, logError: true);
        // The same map may now answer for another model: an unchanged root keeps the binding, a
        // different or missing one binds again or unbinds.
        if (m_hasBound && ReferenceEquals(root, _skinedMeshRender.RootBone))
            return;

        if (hasRoot && FindBones(boneMap) is { } bones)
            Bind(boneMap, root, bones);
        else
            Bind(null, null, []);
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        Bind(null, null, []);
    }

    /// <summary>
    /// All or nothing: the array keeps the order of the names, which the mesh's bone indices rely
    /// on, so one missing bone gives null and the caller unbinds.
    /// </summary>
    private Transform?[]? FindBones(IHardPointAccessor boneMap)
    {
        var bones = new Transform?[_boneInfo.bones.Count];
        for (int index = 0; index < bones.Length; index++)
        {
            if (!boneMap.GetHardPoint(_boneInfo.bones[index], out bones[index], findAll: false, logError: true))
                return null;
        }
        return bones;
    }

    private void Bind(IHardPointAccessor? boneMap, Transform? root, Transform?[] bones)
    {
        _boundTo = boneMap;
        m_hasBound = boneMap is not null;
        if (_skinedMeshRender.IsAlive())
            (_skinedMeshRender.RootBone, _skinedMeshRender.Bones) = (root, bones);
    }
}
