using System.Diagnostics.CodeAnalysis;

namespace CorvidEngine.Rendering;

/// <summary>Draws a mesh that bones bend. The bones may be any transforms, another object's too.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public const int MaxBones = 128;

    // Limbs swing beyond the box of the bind pose.
    private const float Reach = 0.5f;

    public Mesh? Mesh;

    /// <summary>One for each bind pose of the mesh. What a missing one would move stays in the bind pose.</summary>
    public Transform?[] Bones = [];

    /// <summary>The bone that the bounds follow.</summary>
    public Transform? RootBone;

    /// <summary>The bounds in the space of the root bone, or of the object without one. When empty they come from the mesh.</summary>
    public Bounds LocalBounds;

    // From bind pose to world for each bone, and what each was worked out from; a missing bone follows the object.
    // The versions are kept apart, so that the frames in which only they change write no references.
    private Matrix4x4[] _skin = [];
    private SkinSource[] _skinSources = [];
    private int[] _skinVersions = [];
    private Matrix4x4[]? _skinBindPoses;
    private int _skinDestructions;

    // The culling and the sorting both ask for the bounds of a figure in each frame; they change only with the pose of
    // the transform that they follow.
    private BoundsCache _boundsCache;

    public override Bounds Bounds
    {
        get
        {
            if (LocalBounds.Extents != Vector3.Zero)
                return Follow(RootBone.IsAlive() ? RootBone : Transform, LocalBounds, reaches: false);
            if (!Mesh.IsAlive())
                return new Bounds(Transform.Position, Vector3.Zero);

            int bone = RootBoneIndex();
            return IsLiveBone(Mesh, bone, out Transform? transform)
                ? Follow(transform, Mesh.Bounds, reaches: true, Mesh.BindPoses, bone)
                : Follow(Transform, Mesh.Bounds, reaches: true);
        }
    }

    // A box of the mesh grows by the reach of the limbs; the bind pose of the bone, if any, takes it there first.
    private Bounds Follow(Transform space, Bounds local, bool reaches, Matrix4x4[]? bindPoses = null, int bone = 0)
    {
        int pose = space.Version;
        ref BoundsCache cache = ref _boundsCache;
        if (
            ReferenceEquals(cache.Space, space)
            && cache.Pose == pose
            && ReferenceEquals(cache.BindPoses, bindPoses)
            && cache.Bone == bone
            && cache.Reaches == reaches
            && cache.Local == local
        )
            return cache.World;

        Bounds box = local;
        if (reaches)
            box.Extents = Vector3.Max(box.Extents, Vector3.One * (box.Extents.Magnitude * Reach));
        Bounds world = bindPoses is null
            ? box.Transformed(space.LocalToWorld)
            : box.Transformed(space.LocalToWorld * bindPoses[bone]);
        cache = new BoundsCache(space, pose, bindPoses, bone, reaches, local, world);
        return world;
    }

    /// <summary>Freezes the present pose into a mesh, relative to the object's position and rotation but at its size in the world.</summary>
    public void BakeMesh(Mesh result)
    {
        if (!Mesh.IsAlive())
        {
            result.Clear();
            return;
        }

        Matrix4x4 toLocal = Matrix4x4.Compose(Transform.Position, Transform.Rotation, Vector3.One).Inverse;
        Span<Matrix4x4> skin = stackalloc Matrix4x4[byte.MaxValue + 1];
        for (int bone = 0; bone < skin.Length; bone++)
            skin[bone] = toLocal * SkinMatrix(Mesh, bone);

        Vector3[] vertices = [.. Mesh.Vertices];
        Vector3[] normals = [.. Mesh.Normals];
        for (int index = 0; index < vertices.Length; index++)
        {
            BoneWeight weight =
                index < Mesh.BoneWeights.Length
                    ? Mesh.BoneWeights[index]
                    : new BoneWeight(new Vector4(1f, 0f, 0f, 0f), byte.MaxValue);
            vertices[index] = Bend(skin, weight, new Vector4(vertices[index], 1f));
            if (index < normals.Length)
                normals[index] = Bend(skin, weight, new Vector4(normals[index], 0f)).Normalized;
        }

        result.CopyFrom(Mesh);
        result.SetVertices(vertices);
        result.SetNormals(normals);
        result.SetBoneWeights([]);
        result.BindPoses = [];
    }

    protected internal override void Submit(DrawList draws)
    {
        if (Mesh.IsAlive())
            AddDraws(draws, Mesh, Transform.LocalToWorld, PrepareSkin(Mesh));
    }

    /// <summary>Brings the matrices of the bones up to date, for an animator that has just posed them.</summary>
    internal void PrepareSkin()
    {
        if (Mesh.IsAlive())
            PrepareSkin(Mesh);
    }

    // Only a bone whose pose has changed since the last frame is worked out again. The draws of a camera refer to
    // these matrices; nothing changes them while it draws, as no game code runs between its gathering and its draws.
    private ReadOnlyMemory<Matrix4x4> PrepareSkin(Mesh mesh)
    {
        int count = SizeSkin(mesh);

        // While no transform has been destroyed, live bones are still alive. A bone that moves changes its version.
        bool isNew = mesh.BindPoses != _skinBindPoses || _skinDestructions != Transform.Destructions;
        if (isNew)
            (_skinBindPoses, _skinDestructions) = (mesh.BindPoses, Transform.Destructions);
        for (int bone = 0; bone < count; bone++)
        {
            Transform? given = bone < Bones.Length ? Bones[bone] : null;
            ref SkinSource source = ref _skinSources[bone];
            bool isChanged = isNew || !ReferenceEquals(source.Bone, given);
            if (isChanged)
                source = new SkinSource(given, given.IsAlive());

            int version = source.IsLive ? given!.Version : Transform.Version;
            if (isChanged || _skinVersions[bone] != version)
            {
                _skin[bone] = source.IsLive ? given!.LocalToWorld * mesh.BindPoses[bone] : Transform.LocalToWorld;
                _skinVersions[bone] = version;
            }
        }
        return _skin;
    }

    // The arrays are made as the figure is set up, rather than when it first comes into view in the middle of a fight.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Mesh.IsAlive())
            SizeSkin(Mesh);
    }

    private int SizeSkin(Mesh mesh)
    {
        int count = mesh.Has(VertexChannel.BoneWeights) ? Math.Min(mesh.BindPoses.Length, MaxBones) : 0;
        if (count != _skin.Length)
            (_skin, _skinSources, _skinVersions) = (new Matrix4x4[count], new SkinSource[count], new int[count]);
        return count;
    }

    private static Vector3 Bend(ReadOnlySpan<Matrix4x4> skin, BoneWeight weight, Vector4 vector) =>
        (
            skin[weight.Bone0] * vector * weight.Weights.X
            + skin[weight.Bone1] * vector * weight.Weights.Y
            + skin[weight.Bone2] * vector * weight.Weights.Z
            + skin[weight.Bone3] * vector * weight.Weights.W
        ).Xyz;

    // Without a root bone, the first empty place, as that follows the object.
    private int RootBoneIndex()
    {
        for (int bone = 0; bone < Bones.Length; bone++)
        {
            if (ReferenceEquals(Bones[bone], RootBone))
                return bone;
        }
        return 0;
    }

    private Matrix4x4 SkinMatrix(Mesh mesh, int bone) =>
        IsLiveBone(mesh, bone, out Transform? transform)
            ? transform.LocalToWorld * mesh.BindPoses[bone]
            : Transform.LocalToWorld;

    private bool IsLiveBone(Mesh mesh, int bone, [NotNullWhen(true)] out Transform? transform)
    {
        transform =
            bone < Bones.Length && bone < mesh.BindPoses.Length && Bones[bone] is { IsDestroyed: false } given
                ? given
                : null;
        return transform is not null;
    }

    private readonly record struct BoundsCache(
        Transform Space,
        int Pose,
        Matrix4x4[]? BindPoses,
        int Bone,
        bool Reaches,
        Bounds Local,
        Bounds World
    );

    private readonly struct SkinSource(Transform? bone, bool isLive)
    {
        public readonly Transform? Bone = bone;
        public readonly bool IsLive = isLive;
    }
}
