using CorvidEngine;
using CorvidEngine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Corvid.Content.Models;

/// <summary>
/// The triangles of a model in the space of its top object, and the path of the object that draws it, for the steps that
/// place a model: from a recipe, or from a glTF file made elsewhere.
/// </summary>
/// <param name="Scale">
/// The scale that the model's settings give its top object, 1 when they give none; a place that names no scale of its
/// own keeps it.
/// </param>
internal sealed record ModelShape(Vector3[] Corners, string Renderer, float Scale = 1f)
{
    /// <summary>The endings that a model may have, a recipe's first.</summary>
    public static readonly string[] Endings = [".model.json", ".glb", ".gltf"];

    /// <summary>Reads the model at a path without its ending, from the top of the sources.</summary>
    public static ModelShape Read(SourceFile source, string path)
    {
        string ending = Array.Find(Endings, each => source.Has(path + each))
            ?? throw new AssetException($"There is no model '{path}' ({string.Join(", ", Endings)}).");
        if (ending == Endings[0])
        {
            ModelRecipe model = ModelStep.Read(source, path);
            var mesh = new ModelMesh(model, new Skeleton(model));
            return new([.. mesh.Indices.Select(corner => mesh.Vertices[corner].Position)], ModelWriter.MeshName);
        }
        return FromGltf(source, path + ending);
    }

    private static ModelShape FromGltf(SourceFile source, string path)
    {
        string folder = path[..(path.LastIndexOf('/') + 1)];
        var context = Gltf.ReadContext.Create(name => new ArraySegment<byte>(
            source.Read(folder + Uri.UnescapeDataString(name))
        ));
        context.Validation = SharpGLTF.Validation.ValidationMode.TryFix;
        Gltf.ModelRoot model = context.ReadSchema2(new MemoryStream(source.Read(path)));

        string settingsPath = path + AssetFile.SettingsEnding;
        float scale = source.Has(settingsPath) ? source.ReadJson(settingsPath).Member("Scale")?.As(1f) ?? 1f : 1f;
        List<Vector3> corners = [];
        string renderer = "";
        foreach (Gltf.Node node in (model.DefaultScene ?? model.LogicalScenes.FirstOrDefault())?.VisualChildren ?? [])
            Gather(node, "", corners, ref renderer);
        return corners.Count > 0
            ? new([.. corners], renderer, scale)
            : throw new AssetException($"The model '{path}' has no triangles to place.");
    }

    private static void Gather(Gltf.Node node, string parent, List<Vector3> corners, ref string renderer)
    {
        string path = parent + (parent == "" ? "./" : "/") + GltfFeatures.NameOf(node);
        System.Numerics.Matrix4x4 pose = node.WorldMatrix;
        foreach (Gltf.MeshPrimitive primitive in node.Mesh?.Primitives ?? [])
        {
            if (
                primitive.GetVertexAccessor("POSITION")?.AsVector3Array() is not { } positions
                || !GltfFeatures.IsDrawn(primitive)
            )
                continue;
            if (renderer == "")
                renderer = path[2..];
            foreach ((int a, int b, int c) in primitive.GetTriangleIndices())
            {
                foreach (int corner in (int[])[a, c, b])
                {
                    System.Numerics.Vector3 point = System.Numerics.Vector3.Transform(positions[corner], pose);
                    corners.Add(new Vector3(-point.X, point.Y, point.Z));
                }
            }
        }
        foreach (Gltf.Node child in node.VisualChildren)
            Gather(child, path, corners, ref renderer);
    }
}
