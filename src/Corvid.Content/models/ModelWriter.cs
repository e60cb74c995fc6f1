/*
 * Writes a recipe's joints, mesh and clips into a glTF model held in memory and returns its bytes.
 * Write makes an instance for one recipe, and Build runs the steps in order: joint nodes first,
 * since the skin and the clips look them up in _nodes, then the mesh, then the clips. Positions,
 * normals and rotations pass through Convert, which mirrors x, and the triangle order is reversed
 * to match.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using CorvidEngine;
using CorvidEngine.Animation;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using Numerics = System.Numerics;

namespace Corvid.Content.Models;

/// <summary>Turns a recipe into a binary glTF file, mirroring x on the way into that format's right-handed space.</summary>
public sealed class ModelWriter
{
    /// <summary>The object that holds the mesh, below the model's top.</summary>
    public const string MeshName = "mesh";

    private readonly ModelRoot _model = ModelRoot.CreateModel();
    private readonly Dictionary<Joint, Node> _nodes = [];
    private readonly ModelRecipe _recipe;
    private readonly Skeleton _skeleton;

    private ModelWriter(ModelRecipe recipe) => (_recipe, _skeleton) = (recipe, new Skeleton(recipe));

    /// <summary>Throws an <see cref="AssetException"/> for a faulty recipe.</summary>
    public static byte[] Write(ModelRecipe recipe) => new ModelWriter(recipe).Build();

    private static Numerics.Vector3 Convert(Vector3 point) => new(-point.X, point.Y, point.Z);

    /// <summary>
    /// Mirroring x keeps the sense of a turn about x and reverses turns about y and z, hence the
    /// two changed signs.
    /// </summary>
    private static Numerics.Quaternion Convert(Quaternion rotation) =>
        new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    private byte[] Build()
    {
        SharpGLTF.Schema2.Scene scene = _model.UseScene(0);
        _model.DefaultScene = scene;
        // Parents must come before their children in Joints, because a child's node is created
        // under the node already stored for its parent.
        foreach (Joint joint in _skeleton.Joints)
        {
            Node node = _nodes[joint] = joint.Parent is null
                ? scene.CreateNode(joint.Name)
                : _nodes[joint.Parent].CreateNode(joint.Name);
            node.LocalTransform = new SharpGLTF.Transforms.AffineTransform(
                Numerics.Vector3.One,
                Convert(joint.LocalRotation),
                Convert(joint.LocalPosition)
            );
        }
        // The mesh gets a node of its own beside the root joints, and none is made for a recipe
        // without shapes.
        if (_recipe.Shapes.Count > 0)
            AddMesh(scene.CreateNode(MeshName), new ModelMesh(_recipe, _skeleton));
        foreach ((string name, ClipRecipe clip) in _recipe.Clips)
        {
            try
            {
                AddClip(name, clip);
            }
            catch (AssetException error)
            {
                // Adds the clip's name to the message, since the errors from below do not say
                // which clip they concern.
                throw new AssetException($"Clip '{name}': {error.Message}");
            }
        }
        return [.. _model.WriteGLB()];
    }

    private void AddMesh(Node node, ModelMesh source)
    {
        Mesh mesh = _model.CreateMesh(MeshName);
        MeshPrimitive primitive = mesh.CreatePrimitive();
        AddChannel("POSITION", AttributeFormat.Float3, vertex => Convert(vertex.Position));
        AddChannel("NORMAL", AttributeFormat.Float3, vertex => Convert(vertex.Normal));
        AddChannel("COLOR_0", new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, true), vertex =>
            vertex.Color
        );
        // A slanted projection, so that effects which read a texture find some pattern on every face.
        AddChannel("TEXCOORD_0", AttributeFormat.Float2, vertex => new Vector2(
            vertex.Position.X + vertex.Position.Z * 0.7f,
            vertex.Position.Y + vertex.Position.Z * 0.3f
        ));

        // Mirroring x flips the winding, and reading the list backwards flips it back: 0 1 2, 3 4
        // 5 becomes 5 4 3, 2 1 0. AsEnumerable picks the Reverse that returns a sequence; the
        // list's own would reorder the source in place.
        Accessor indices = _model.CreateAccessor();
        indices.SetIndexData(
            Store([.. source.Indices.AsEnumerable().Reverse()], BufferMode.ELEMENT_ARRAY_BUFFER),
            0,
            source.Indices.Count,
            IndexEncodingType.UNSIGNED_INT
        );
        primitive.SetIndexAccessor(indices);
        node.Mesh = mesh;
        // Without bones there is nothing to bind, and the mesh stays rigid.
        if (source.Bones.Count == 0)
            return;

        // Packs four 16-bit joint numbers into one long, the first in the lowest bits. Bone 3 and
        // top bone 5 at weight 0.25 give 3 + 5 * 65536, read as 3, 5, 0, 0. A joint whose weight
        // is 0 is written as 0, as glTF asks.
        AddChannel("JOINTS_0", new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT), vertex =>
            (long)(vertex.TopWeight < 1f ? vertex.Bone : 0) + (vertex.TopWeight > 0f ? vertex.TopBone << 16 : 0)
        );
        // The weights add up to 1, so 0.25 for the top bone leaves 0.75 for the first.
        AddChannel("WEIGHTS_0", AttributeFormat.Float4, vertex => new Vector4(
            1f - vertex.TopWeight,
            vertex.TopWeight,
            0f,
            0f
        ));
        Skin skin = _model.CreateSkin();
        // The joints go in the order of Bones, which the vertices' numbers refer to. Binding takes
        // the nodes' present poses as the rest pose, so their transforms must be set by now.
        skin.BindJoints(System.Numerics.Matrix4x4.Identity, [.. source.Bones.Select(bone => _nodes[bone])]);
        node.Skin = skin;

        // The values are stored as raw bytes, so the size and layout of T must match the format
        // exactly.
        void AddChannel<T>(string name, AttributeFormat format, Func<ModelVertex, T> read)
            where T : unmanaged
        {
            Accessor accessor = _model.CreateAccessor();
            accessor.SetVertexData(
                Store([.. source.Vertices.Select(read)], BufferMode.ARRAY_BUFFER),
                0,
                source.Vertices.Count,
                format
            );
            primitive.SetVertexAccessor(name, accessor);
        }
    }

    private BufferView Store<T>(T[] values, BufferMode mode)
        where T : unmanaged => _model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);

    private void AddClip(string name, ClipRecipe clip)
    {
        SharpGLTF.Schema2.Animation animation = _model.CreateAnimation(name);
        // The last argument is what a joint has in a pose that does not name it: no turn, no move,
        // and a scale of one.
        var turns = new PoseCurves(clip, pose => pose.Turn, Sides.MirrorAngles, Vector3.Zero);
        var moves = new PoseCurves(clip, pose => pose.Move, Sides.MirrorPoint, Vector3.Zero);
        var scales = new PoseCurves(clip, pose => pose.Scale, scale => scale, Vector3.One);
        // The turn is applied after the joint's rest rotation, about the parent's axes, so zero
        // angles give the rest rotation.
        foreach (Joint joint in turns.Joints.Select(_skeleton.Find))
            animation.CreateRotationChannel(
                _nodes[joint],
                turns.Bake(joint.Name, angles => Convert(Quaternion.Euler(angles) * joint.LocalRotation))
            );
        // Offsets are added to the rest position and scaled like the shapes, so a clip still fits
        // when the recipe's scale changes.
        foreach (Joint joint in moves.Joints.Select(_skeleton.Find))
            animation.CreateTranslationChannel(
                _nodes[joint],
                moves.Bake(joint.Name, offset => Convert(joint.LocalPosition + offset * _recipe.Scale))
            );
        foreach (Joint joint in scales.Joints.Select(_skeleton.Find))
            animation.CreateScaleChannel(
                _nodes[joint],
                scales.Bake(joint.Name, scale => new Numerics.Vector3(scale.X, scale.Y, scale.Z))
            );
        if (animation.Channels.Count == 0)
            throw new AssetException("No pose names a joint.");

        // The channels have no place for looping and events, so these travel as extra JSON on the
        // animation.
        animation.Extras = JsonNode.Parse(
            StoredJson.Write(new ClipSettings { Loop = clip.Loop, Events = clip.Events })
        );
    }
}
