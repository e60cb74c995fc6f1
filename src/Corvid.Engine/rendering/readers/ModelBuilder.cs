using System.Globalization;
using Gltf = SharpGLTF.Schema2;

namespace CorvidEngine.Rendering;

/// <summary>Builds the objects, renderers and materials of one glTF model, under a top object named after the file.</summary>
internal sealed class ModelBuilder(AssetFile file, ModelSettings settings, ISet<string> leftOut)
{
    // Across its widest side, from a ring to a tower: sizes outside this are nearly always a mistake of units.
    private const float Smallest = 0.01f;
    private const float Largest = 50f;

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
        MeasureSize(top);
        return top;
    }

    /// <summary>Notes the size at which the model is drawn, and warns of one far from any body or building.</summary>
    private void MeasureSize(GameObject top)
    {
        Bounds? box = null;
        foreach (Renderer renderer in top.GetComponentsInChildren<Renderer>())
        {
            // A skin ignores the place of its node: it stands where its bones put it.
            (Mesh? mesh, Matrix4x4 pose) = renderer switch
            {
                SkinnedMeshRenderer { Mesh: { BindPoses.Length: > 0 } skinned, Bones: [{ } bone, ..] } => (
                    skinned,
                    bone.LocalToWorld * skinned.BindPoses[0]
                ),
                SkinnedMeshRenderer skinned => (skinned.Mesh, renderer.Transform.LocalToWorld),
                _ => (renderer.GetComponent<MeshFilter>()?.Mesh, renderer.Transform.LocalToWorld),
            };
            if (mesh is null)
                continue;
            Bounds placed = mesh.Bounds.Transformed(pose);
            box = box is { } known ? Joined(known, placed) : placed;
        }
        if (box is not { } found)
            return;

        file.Note(
            $"It is drawn {Metres(found.Size.X)} wide, {Metres(found.Size.Y)} tall and {Metres(found.Size.Z)} deep."
        );
        float size = MathF.Max(found.Size.X, MathF.Max(found.Size.Y, found.Size.Z));
        if (_settings.AnySize || size is >= Smallest and <= Largest || !float.IsFinite(size) || size <= 0f)
            return;
        float times = MathF.Pow(10f, MathF.Round(MathF.Log10(1f / size)));
        string settings = $"{Path.GetFileName(file.Path)}{AssetFile.SettingsEnding}";
        // Six figures, as a person would write it: the float's product of 745 and 0.001 is 0.7450001.
        double suggested = double.Parse(
            ((double)(_settings.Scale * times)).ToString("G6", CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture
        );
        string scale = suggested.ToString("0.##########", CultureInfo.InvariantCulture);
        // A map entry that names a scale sets the scale of the top, and so takes the place of the file's there.
        file.Warn(
            $"It is {Metres(size)} across, far from the size of a body or a building ({Metres(Smallest)} to "
                + $"{Metres(Largest)}). If it was not made in metres, \"Scale\": {scale} in {settings} makes it "
                + $"{Metres(size * times)}, as does a \"Scale\" of {scale} in a map's entry that places it. If it is "
                + $"meant to be this size, set \"AnySize\": true in {settings}."
        );

        static Bounds Joined(Bounds one, Bounds other)
        {
            one.Encapsulate(other);
            return one;
        }
    }

    private static string Metres(float size) =>
        size.ToString(size >= 1f ? "0.#" : "0.####", CultureInfo.InvariantCulture) + " m";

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
                GltfMeshes.Convert(
                    drawn,
                    node.Mesh.MorphWeights,
                    node.Skin,
                    node.Mesh.Name ?? owner.Name,
                    needsTangents: drawn.Any(primitive =>
                        primitive.Material?.FindChannel("Normal")?.Texture is not null
                    )
                )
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

        Gltf.MaterialChannel? normal = source.FindChannel("Normal") is { Texture: not null } bumps ? bumps : null;
        string shader =
            _settings.Shader != "" ? _settings.Shader
            : source.Alpha == Gltf.AlphaMode.BLEND ? "Corvid/Transparent"
            : source.Unlit ? "Corvid/Unlit"
            : normal is not null ? "Corvid/LitBumped"
            : "Corvid/Lit";
        var material = new Material(shader) { Name = name };
        // A material of the older specular workflow gives its colour as "Diffuse".
        Gltf.MaterialChannel? baseColor = source.FindChannel("BaseColor") ?? source.FindChannel("Diffuse");
        if (baseColor is { } channel)
        {
            material.Color = new Color(channel.Color.X, channel.Color.Y, channel.Color.Z, channel.Color.W);
            material.MainTexture = MapFor(channel, baseColor);
            if (channel.Texture is not null && channel.TextureTransform is { } transform)
                SetTiling(material, transform);
        }

        // An unlit material's other maps are only for those who cannot draw it unlit.
        if (!source.Unlit)
        {
            AddMaps(source, material, baseColor, normal);
            WarnIfDark(name, material);
        }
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

    // The glow is the factor, times the strength, times the map: a map alone, with the factor's default of black,
    // glows not at all.
    private void AddMaps(
        Gltf.Material source,
        Material material,
        Gltf.MaterialChannel? baseColor,
        Gltf.MaterialChannel? normal
    )
    {
        if (source.FindChannel("Emissive") is { } emissive)
        {
            float strength = Factor(emissive, "EmissiveStrength");
            var glow = new Color(
                emissive.Color.X * strength,
                emissive.Color.Y * strength,
                emissive.Color.Z * strength,
                1f
            );
            material.SetColor("_Emission", glow);
            if (MapFor(emissive, baseColor) is { } map && Takes(material, "_EmissionMap", "emissive maps"))
            {
                material.SetTexture("_EmissionMap", map);
                material.EnableKeyword("EMISSION_MAP");
            }
        }
        if (
            normal is { } bumped
            && MapFor(bumped, baseColor) is { } bumps
            && Takes(material, "_BumpMap", "normal maps")
        )
        {
            material.SetTexture("_BumpMap", bumps);
            material.SetFloat("_BumpScale", Factor(bumped, "NormalScale"));
        }
        if (
            source.FindChannel("Occlusion") is { Texture: not null } occlusion
            && MapFor(occlusion, baseColor) is { } creases
            && Takes(material, "_OcclusionMap", "occlusion maps")
        )
        {
            material.SetTexture("_OcclusionMap", creases);
            material.SetFloat("_OcclusionStrength", Factor(occlusion, "OcclusionStrength"));
            material.EnableKeyword("OCCLUSION_MAP");
        }
    }

    /// <summary>
    /// The lit shaders light a surface by its colour alone, with no shine, so a base colour near black stays black
    /// whatever the light: the model shows as a black shape. One that glows shows by its glow.
    /// </summary>
    private void WarnIfDark(string name, Material material)
    {
        Color glow = material.GetColor("_Emission");
        if (glow.R + glow.G + glow.B > 0f)
            return;
        Color shown = material.Color * AverageOf(material.MainTexture as Texture2D);
        float brightest = MathF.Max(shown.R, MathF.Max(shown.G, shown.B));
        if (brightest >= DarkestShown)
            return;
        var colour = new Color32(Channel(shown.R), Channel(shown.G), Channel(shown.B), 255);
        file.Warn(
            $"Its material '{name}' has a base colour of #{colour.R:x2}{colour.G:x2}{colour.B:x2}, too dark for the "
                + "light to show, since the engine draws no shine: it is drawn as a black shape. A surface meant to "
                + "gleam, such as black plastic or metal, shows once its base colour (the factor or its image) is "
                + "lightened."
        );

        static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
    }

    /// <summary>The brightest channel of a lit colour below which the light cannot lift it off black.</summary>
    private const float DarkestShown = 0.06f;

    /// <summary>The mean colour of an image, from at most about 4,096 of its pixels; white without one.</summary>
    private static Color AverageOf(Texture2D? image)
    {
        if (image is null || image.BytesPerPixel != 4 || image.Data.Length < 4)
            return Color.White;
        ReadOnlySpan<byte> data = image.Data;
        int pixels = data.Length / 4;
        int stride = Math.Max(1, pixels / 4096);
        (double red, double green, double blue, int count) = (0, 0, 0, 0);
        for (int pixel = 0; pixel < pixels; pixel += stride)
        {
            red += data[pixel * 4];
            green += data[pixel * 4 + 1];
            blue += data[pixel * 4 + 2];
            count++;
        }
        double scale = 1.0 / (255.0 * count);
        return new Color((float)(red * scale), (float)(green * scale), (float)(blue * scale), 1f);
    }

    // A factor that the file leaves out has its default, which for these is 1.
    private static float Factor(Gltf.MaterialChannel channel, string name) =>
        channel.Parameters.FirstOrDefault(parameter => parameter.Name == name)?.Value is float value ? value : 1f;

    /// <summary>Whether the material's shader draws a map; when it does not, the map is named as left out.</summary>
    private bool Takes(Material material, string property, string what)
    {
        if (material.Shader is not { } shader || shader.HasProperty(property))
            return true;
        leftOut.Add($"{what} of {shader.Name} materials");
        return false;
    }

    // Every map is read at the first texture coordinates, with the tiling of the colour's map. Another map that names
    // other coordinates is left out, since it would be drawn askew; the colour's is drawn all the same, as before.
    private Texture2D? MapFor(Gltf.MaterialChannel channel, Gltf.MaterialChannel? baseColor)
    {
        if (channel.Texture is null)
            return null;
        bool isColor = channel.Key == baseColor?.Key;
        if (channel.TextureCoordinate != 0)
        {
            leftOut.Add("second texture coordinates");
            if (!isColor)
                return null;
        }
        if (
            !isColor
            && baseColor?.Texture is not null
            && !SameTransform(channel.TextureTransform, baseColor.Value.TextureTransform)
        )
            leftOut.Add("maps whose texture transforms differ from their colour's");
        return TextureFor(channel.Texture);
    }

    private static bool SameTransform(Gltf.TextureTransform? one, Gltf.TextureTransform? other) =>
        (one, other) switch
        {
            (null, null) => true,
            ({ } a, { } b) => a.Offset == b.Offset && a.Scale == b.Scale && a.Rotation == b.Rotation,
            _ => false,
        };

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
        if (TextureReader.Oversized(texture) is { } warning)
            file.Warn($"Its image '{texture.Name}' {warning}");
        texture.Wrap =
            source.Sampler?.WrapS == Gltf.TextureWrapMode.CLAMP_TO_EDGE ? TextureWrap.Clamp : TextureWrap.Repeat;
        if (source.Sampler?.MagFilter == Gltf.TextureInterpolationFilter.NEAREST)
            texture.Filter = FilterMode.Point;
        return _textures[source] = file.AddSubAsset(texture);
    }
}
