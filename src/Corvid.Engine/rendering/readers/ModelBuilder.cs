using Gltf = SharpGLTF.Schema2;

namespace CorvidEngine.Rendering;

/// <summary>Builds the objects, renderers and materials of one glTF model, under a top object named after the file.</summary>
internal sealed class ModelBuilder(AssetFile file, ModelSettings settings, ISet<string> leftOut)
{
    private readonly ModelSettings _settings = settings;
    private readonly Dictionary<Gltf.Node, Transform> _nodes = [];
    private readonly Dictionary<(Gltf.Mesh, Gltf.Skin?), Mesh> _meshes = [];
    private readonly Dictionary<Gltf.Material, Material> _materials = [];
    private readonly Dictionary<Gltf.Texture, Texture2D> _textures = [];

    public GameObject Build(Gltf.ModelRoot model)
    {
        GameObject top = GameObject.CreateTemplate(file.Name);
        top.Transform.LocalScale = Vector3.One * _settings.Scale;
        foreach (Gltf.Node node in (model.DefaultScene ?? model.LogicalScenes.FirstOrDefault())?.VisualChildren ?? [])
            AddNode(node, top.Transform);
        foreach ((Gltf.Node node, Transform transform) in _nodes)
        {
            if (node.Mesh is not null)
                AddRenderer(node, transform.GameObject);
        }
        return top;
    }

    private void AddNode(Gltf.Node node, Transform parent)
    {
        Transform transform = _nodes[node] = GameObject.CreateTemplate(GltfFeatures.NameOf(node)).Transform;
        SharpGLTF.Transforms.AffineTransform pose = node.LocalTransform.GetDecomposed();
        transform.SetParent(parent, keepWorldPose: false);
        transform.LocalPosition = GltfSpace.ToEngine(pose.Translation);
        transform.LocalRotation = GltfSpace.ToEngine(pose.Rotation);
        transform.LocalScale = new Vector3(pose.Scale.X, pose.Scale.Y, pose.Scale.Z);
        foreach (Gltf.Node child in node.VisualChildren)
            AddNode(child, transform);
    }

    private void AddRenderer(Gltf.Node node, GameObject owner)
    {
        foreach (Gltf.MeshPrimitive primitive in node.Mesh.Primitives)
        {
            if (!GltfFeatures.IsDrawn(primitive))
                leftOut.Add(GltfFeatures.Describe(primitive.DrawPrimitiveType));
        }
        Gltf.MeshPrimitive[] drawn = [.. node.Mesh.Primitives.Where(GltfFeatures.IsDrawn)];
        if (drawn.Length == 0)
            return;

        if (!_meshes.TryGetValue((node.Mesh, node.Skin), out Mesh? mesh))
            mesh = _meshes[(node.Mesh, node.Skin)] = file.AddSubAsset(
                GltfMeshes.Convert(drawn, node.Mesh.MorphWeights, node.Skin, node.Mesh.Name ?? owner.Name)
            );

        Renderer renderer;
        if (node.Skin is { } skin)
        {
            var skinned = owner.AddComponent<SkinnedMeshRenderer>();
            skinned.Mesh = mesh;
            skinned.Bones = [.. skin.Joints.Select(joint => _nodes.GetValueOrDefault(joint))];
            skinned.RootBone = _nodes.GetValueOrDefault(skin.Skeleton ?? skin.Joints[0]);
            renderer = skinned;
        }
        else
        {
            owner.AddComponent<MeshFilter>().Mesh = mesh;
            renderer = owner.AddComponent<MeshRenderer>();
        }
        renderer.SharedMaterials = [.. drawn.Select(primitive => MaterialFor(primitive.Material))];

        // A node may start its mesh's targets at weights of its own.
        if (mesh.MorphTargets.Length > 0)
        {
            var blender = owner.AddComponent<MorphBlender>();
            blender.Source = mesh;
            blender.Weights = node.MorphWeights is { Count: > 0 } weights
                ? [.. mesh.MorphWeights.Select((weight, target) => weights.ElementAtOrDefault(target))]
                : [.. mesh.MorphWeights];
        }
    }

    private Material MaterialFor(Gltf.Material? source)
    {
        if (source is null)
            return BuiltinMaterials.Lit;

        string name = source.Name ?? $"Material{source.LogicalIndex}";
        if ((_settings.Materials.GetValueOrDefault(name).OrNull() ?? _materials.GetValueOrDefault(source)) is { } known)
            return known;

        string shader =
            _settings.Shader != "" ? _settings.Shader
            : source.Alpha == Gltf.AlphaMode.BLEND ? "Corvid/Transparent"
            : source.Unlit ? "Corvid/Unlit"
            : "Corvid/Lit";
        var material = new Material(shader) { Name = name };
        // A material of the older specular workflow gives its colour as "Diffuse".
        if ((source.FindChannel("BaseColor") ?? source.FindChannel("Diffuse")) is { } channel)
        {
            if (channel.Texture is not null && channel.TextureCoordinate != 0)
                leftOut.Add("second texture coordinates");
            material.Color = new Color(channel.Color.X, channel.Color.Y, channel.Color.Z, channel.Color.W);
            material.MainTexture = channel.Texture is null ? null : TextureFor(channel.Texture);
            if (channel.Texture is not null && channel.TextureTransform is { } transform)
                SetTiling(material, transform);
        }
        if (source.FindChannel("Emissive") is { } emissive)
            material.SetColor("_Emission", new Color(emissive.Color.X, emissive.Color.Y, emissive.Color.Z, 1f));
        foreach ((string channelName, string what) in GltfFeatures.UndrawnMaps)
        {
            if (source.FindChannel(channelName)?.Texture is not null)
                leftOut.Add(what);
        }
        if (source.Alpha == Gltf.AlphaMode.MASK)
        {
            material.EnableKeyword("ALPHA_TEST");
            material.SetFloat("_Cutoff", source.AlphaCutoff);
        }
        if (source.DoubleSided)
            material.SetInt("_Cull", (int)CullMode.Off);
        return _materials[source] = file.AddSubAsset(material);
    }

    // Here v runs from the top, so the offset is measured from the other edge. A turn cannot be written as a tiling.
    private void SetTiling(Material material, Gltf.TextureTransform transform)
    {
        if (transform.Rotation != 0f || transform.TextureCoordinateOverride is > 0)
            leftOut.Add("turned texture transforms");
        material.SetVector(
            "_MainTex_ST",
            new Vector4(
                transform.Scale.X,
                transform.Scale.Y,
                transform.Offset.X,
                1f - transform.Offset.Y - transform.Scale.Y
            )
        );
    }

    private Texture2D TextureFor(Gltf.Texture source)
    {
        if (_textures.TryGetValue(source, out Texture2D? known))
            return known;

        Texture2D texture = Texture2D.Decode(source.PrimaryImage.Content.Content.Span, mipmaps: true).OrNull()
            ?? throw new AssetException("One of its images is not a PNG or JPEG.");
        texture.Name = source.PrimaryImage.Name ?? $"Texture{source.LogicalIndex}";
        texture.Wrap =
            source.Sampler?.WrapS == Gltf.TextureWrapMode.CLAMP_TO_EDGE ? TextureWrap.Clamp : TextureWrap.Repeat;
        if (source.Sampler?.MagFilter == Gltf.TextureInterpolationFilter.NEAREST)
            texture.Filter = FilterMode.Point;
        return _textures[source] = file.AddSubAsset(texture);
    }
}
