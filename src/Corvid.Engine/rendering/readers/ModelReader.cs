using CorvidEngine.Animation;
using SharpGLTF.Schema2;

namespace CorvidEngine.Rendering;

/// <summary>Reads a self-contained glTF file as a template. Its meshes, materials, textures and clips are its sub-assets.</summary>
internal sealed class ModelReader : AssetReader
{
    public override string[] Endings => [".glb", ".gltf"];
    public override Type[] Kinds { get; } =
    [typeof(GameObject), typeof(Mesh), typeof(Material), typeof(Texture2D), typeof(AnimationClip)];

    public override EngineObject Read(AssetFile file)
    {
        // A model may not reach outside its package for buffers or images.
        var context = ReadContext.Create(name => throw new AssetException($"'{name}' must be embedded in the model."));
        ModelRoot model = context.ReadSchema2(new MemoryStream(file.Bytes));
        foreach (SharpGLTF.Schema2.Animation animation in model.LogicalAnimations)
            file.AddSubAsset(GltfClips.Read(animation));
        return new ModelBuilder(file).Build(model);
    }
}
