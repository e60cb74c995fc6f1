/*
 * Checks the shapes and places that rendering works from: camera projection, primitive winding,
 * sub-mesh indices, trail bounds and, above all, skinned meshes. The skin tests build a small mesh
 * with TwoBoneMesh and a two-bone figure with StandingFigure, then move, reparent or destroy bones
 * and read the result. DrawnBones gathers the camera's draws without stepping a frame, so it shows
 * changes made since the last animator pose. Stepping matters: the hips reach their animated place
 * only in a frame, and a test that steps none finds them at the figure's origin.
 */
using CorvidEngine.Animation;
using CorvidEngine.Rendering;

namespace CorvidEngine.Tests;

public sealed class RenderingGeometryTests : RenderingTest
{
    /// <summary>
    /// The camera stands at (0, 1, 0) and looks along +X, so the point lies 10 ahead, 2 to the
    /// right and 4 up. At 90 degrees the half height of the view equals the depth, giving 360 / 10
    /// = 36 pixels per unit: 640 + 2 * 36 = 712 and 360 + 4 * 36 = 504. The orthographic row has 72
    /// pixels per unit at any depth: 640 + 144 = 784 and 360 + 288 = 648.
    /// </summary>
    [Theory]
    [InlineData(false, 712f, 504f)]
    [InlineData(true, 784f, 648f)]
    public void CamerasConvertBetweenTheWorldAndPixels(bool orthographic, float x, float y)
    {
        (Camera.Orthographic, Camera.FieldOfView) = (orthographic, 90f);
        Camera.Transform.SetPositionAndRotation(Vector3.Up, Quaternion.Euler(0f, 90f, 0f));
        var point = new Vector3(10f, 5f, -2f);

        Near.Equal(new Vector3(x, y, 10f), Camera.WorldToScreenPoint(point), 0.01f);
        Near.Equal(point, Camera.ScreenToWorldPoint(new Vector3(x, y, 10f)));
        Ray ray = Camera.ScreenPointToRay(new Vector2(x, y));
        // Measuring from the ray's own origin keeps the check valid wherever along the line the
        // ray starts.
        Near.Equal(point, ray.GetPoint(Vector3.Distance(ray.Origin, point)));
    }

    [Fact]
    public void EveryPrimitiveWindsClockwiseAroundItsNormals()
    {
        foreach (Mesh mesh in Enum.GetValues<PrimitiveType>().Select(Primitives.Get))
        {
            foreach (int[] corners in mesh.Indices.ToArray().Chunk(3))
            {
                // With clockwise corners this cross product points the same way as the outward
                // normal, so the dot product below is positive.
                Vector3 face = Vector3.Cross(
                    mesh.Vertices[corners[1]] - mesh.Vertices[corners[0]],
                    mesh.Vertices[corners[2]] - mesh.Vertices[corners[0]]
                );
                // A triangle with two equal corners has a zero cross product, so the limit lies
                // just under zero to let it pass; the mesh name tells which primitive failed.
                Assert.True(Vector3.Dot(face, mesh.Normals[corners[0]]) > -1e-6f, mesh.Name);
            }
        }
        Near.Equal(new Vector3(1f, 2f, 1f), Primitives.Get(PrimitiveType.Capsule).Bounds.Size);
    }

    [Fact]
    public void SubMeshesCanBeReplacedAndAnIndexWithoutAVertexStopsTheDraw()
    {
        var mesh = new Mesh();
        mesh.SetVertices([Vector3.Zero, Vector3.Up, Vector3.Right]);
        mesh.SetTriangles([2, 1, 0], 1);
        // Sub-mesh 0 is filled after sub-mesh 1 and with more indices, so the call has to leave
        // those of sub-mesh 1 as they were.
        mesh.SetTriangles([0, 1, 2, 0, 1, 2]);
        Cube(1).Mesh = mesh;

        Assert.Equal([2, 1, 0], mesh.GetTriangles(1));
        Assert.Single(DrawFrame());
        // Three vertices allow the indices 0 to 2, so the 3 makes the mesh undrawable and the
        // frame stays empty instead of throwing.
        mesh.SetTriangles([0, 1, 3]);
        Assert.Empty(DrawFrame());
    }

    /// <summary>
    /// The first vertex is shared equally: the hips put it at (100, 1, 0) and the arm at (100, 3,
    /// 0), which average to (100, 2, 0). The second belongs to the arm alone: its bind pose takes
    /// (0, 2, 0) to (0, 1, 0), the -90 degree turn makes that (1, 0, 0), and it lands at (101, 3,
    /// 0). Baking is relative to the skin's object at x = 90, hence 10 and 11.
    /// </summary>
    [Fact]
    public void ASkinFollowsAnotherObjectsBonesAndBakesThatPose()
    {
        var mesh = new Mesh { BindPoses = [Matrix4x4.Identity, Matrix4x4.Translate(Vector3.Down)] };
        mesh.SetVertices([Vector3.Up, Vector3.Up * 2f]);
        mesh.SetBoneWeights([new(new Vector4(0.5f, 0.5f, 0f, 0f), 0, 1), new(new Vector4(1f, 0f, 0f, 0f), 1)]);
        Transform hips = new GameObject().Transform,
            arm = new GameObject().Transform;
        hips.Position = new Vector3(100f, 0f, 0f);
        arm.SetPositionAndRotation(new Vector3(100f, 3f, 0f), Quaternion.Euler(0f, 0f, -90f));
        var skin = new GameObject().AddComponent<SkinnedMeshRenderer>();
        (skin.Mesh, skin.Bones, skin.Transform.Position) = (mesh, [hips, arm], new Vector3(90f, 0f, 0f));

        var baked = new Mesh();
        skin.BakeMesh(baked);

        Near.Equal(new Vector3(10f, 2f, 0f), baked.Vertices[0]);
        Near.Equal(new Vector3(11f, 3f, 0f), baked.Vertices[1]);
        // The box is the mesh's own, centred at (0, 1.5, 0), carried by the hips at x = 100;
        // neither the object at x = 90 nor the turned arm enters into it.
        Near.Equal(new Vector3(100f, 1.5f, 0f), skin.Bounds.Center);
    }

    [Fact]
    public void ASkinsBoundsFollowTheBoneTheMeshAndTheBoxThatTheyComeFrom()
    {
        Mesh mesh = TwoBoneMesh(0, 1, 1);
        (_, Transform hips, Transform arm, SkinnedMeshRenderer skin) = StandingFigure(mesh);
        // The mesh is flat in z, yet its box gets depth: half the length of its extents (0.5, 0.5,
        // 0), about 0.354. The other two axes are already larger and keep 0.5.
        var reach = new Vector3(0.5f, 0.5f, MathF.Sqrt(0.5f) * 0.5f);
        Near.Equal(new Vector3(0.5f, 0.5f, 10f), skin.Bounds.Center);
        Near.Equal(reach, skin.Bounds.Extents);

        // Each change below is read straight after the one before it, without a frame in between.
        hips.LocalPosition = Vector3.Right * 2f;
        Near.Equal(new Vector3(2.5f, 0.5f, 10f), skin.Bounds.Center);
        mesh.SetVertices([Vector3.Up, Vector3.Up * 2f, new Vector3(1f, 1f, 0f)]);
        // The new vertices span 0 to 1 in x and 1 to 2 in y, so the centre (0.5, 1.5, 0) is added
        // to the hips at (2, 0, 10).
        Near.Equal(new Vector3(2.5f, 1.5f, 10f), skin.Bounds.Center);
        (skin.RootBone, arm.LocalPosition) = (arm, Vector3.Up * 3f);
        // The arm now stands at (2, 3, 10), and its bind pose first lowers the mesh's centre to
        // (0.5, 0.5, 0). Leaving the bind pose out would give y = 4.5.
        Near.Equal(new Vector3(2.5f, 3.5f, 10f), skin.Bounds.Center);

        // A box of its own follows the root bone as it is, with no room for the limbs, and the object once that is gone.
        skin.LocalBounds = new Bounds(Vector3.Zero, Vector3.One);
        Assert.Equal(new Bounds(new Vector3(2f, 3f, 10f), Vector3.One), skin.Bounds);
        EngineObject.DestroyImmediate(arm.GameObject);
        Assert.Equal(new Bounds(new Vector3(0f, 0f, 10f), Vector3.One), skin.Bounds);
        // A default box hands the choice back to the mesh. With the root bone destroyed the object
        // carries it, not the hips, which would give x = 2.5.
        skin.LocalBounds = default;
        Near.Equal(new Vector3(0.5f, 1.5f, 10f), skin.Bounds.Center);
    }

    [Fact]
    public void ASkinIsDrawnWithItsBonesAsTheyAreWhenItIsDrawn()
    {
        (_, Transform hips, Transform arm, SkinnedMeshRenderer skin) = StandingFigure(TwoBoneMesh(0, 1, 1));
        StepFrames(2);
        // The animator has put the hips at (1, 0, 10) and so the arm at (1, 1, 10); the arm's bind
        // pose takes the 1 off again, so both bones map the origin to the same point.
        Assert.Equal([new Vector3(1f, 0f, 10f), new Vector3(1f, 0f, 10f)], DrawnBones());

        // Moved after the pose, as by a late hook, and then lost.
        arm.LocalPosition = Vector3.Up * 3f;
        Assert.Equal(new Vector3(1f, 2f, 10f), DrawnBones()[1]);
        EngineObject.DestroyImmediate(arm.GameObject);
        // A destroyed bone's slot falls back to the skin's object at (0, 0, 10), without the bind
        // pose, which would have given y = -1.
        Assert.Equal(new Vector3(0f, 0f, 10f), DrawnBones()[1]);

        // A slot given another bone in place follows that one, though neither has moved.
        skin.Bones[1] = hips;
        // The slot keeps its own bind pose when its bone changes: hips at (1, 0, 10), lowered by
        // 1.
        Assert.Equal(new Vector3(1f, -1f, 10f), DrawnBones()[1]);
    }

    [Fact]
    public void SkinsThatShareBonesFollowEveryMoveAfterThePose()
    {
        Mesh mesh = TwoBoneMesh(1, 1, 1);
        (GameObject figure, Transform hips, Transform arm, SkinnedMeshRenderer body) = StandingFigure(mesh);

        // Another object's skin over the same arm, whose empty slot follows that object.
        var sleeve = new GameObject().AddComponent<SkinnedMeshRenderer>();
        (sleeve.Mesh, sleeve.Bones, sleeve.SharedMaterial) = (mesh, [null, arm], BuiltinMaterials.Lit);
        sleeve.Transform.Position = new Vector3(-2f, 0f, 10f);
        StepFrames(3);
        Assert.Equal([new Vector3(1f, 0f, 10f), new Vector3(1f, 0f, 10f)], DrawnBones(body));

        // Each of these comes after the animator, as from a late hook.
        figure.Transform.Position = new Vector3(0f, 0f, 12f);
        Assert.Equal([new Vector3(1f, 0f, 12f), new Vector3(1f, 0f, 12f)], DrawnBones(body));
        // The sleeve hangs under no figure, so its empty slot stays put while the shared arm
        // brings the figure's move along.
        Assert.Equal([new Vector3(-2f, 0f, 10f), new Vector3(1f, 0f, 12f)], DrawnBones(sleeve));

        var stand = new GameObject().Transform;
        stand.Position = new Vector3(3f, 0f, 10f);
        // Without keepWorldPose the arm keeps its local (0, 1, 0), so it lands at (3, 1, 10) and
        // its bind pose lowers it to (3, 0, 10).
        arm.SetParent(stand, keepWorldPose: false);
        sleeve.Transform.Position = new Vector3(-2f, 1f, 10f);
        Assert.Equal([new Vector3(-2f, 1f, 10f), new Vector3(3f, 0f, 10f)], DrawnBones(sleeve));
        Assert.Equal([new Vector3(1f, 0f, 12f), new Vector3(3f, 0f, 10f)], DrawnBones(body));

        // A frame with its pose in between changes nothing of that.
        Step();
        Assert.Equal([new Vector3(1f, 0f, 12f), new Vector3(3f, 0f, 10f)], DrawnBones(body));
    }

    [Fact]
    public void AFigureSetUpOutOfViewIsDrawnRightAndWithoutAllocatingWhenItFirstComesIntoView()
    {
        (GameObject figure, _, Transform arm, SkinnedMeshRenderer skin) = StandingFigure(TwoBoneMesh(0, 1, 1));
        figure.Transform.Position = new Vector3(0f, 0f, -10f);
        // Switching the figure off and on while it is behind the camera makes it start up again
        // without having been drawn.
        figure.SetActive(false);
        figure.SetActive(true);

        // Another in view, so that the list of draws has room already.
        StandingFigure(TwoBoneMesh(0, 1, 1));
        StepFrames(2);
        var draws = new DrawList();
        // This first pass lets the list grow, so that the measured pass below counts only what the
        // newly visible figure costs.
        SceneCuller.Gather(Camera, draws, includeShadowCasters: false);

        figure.Transform.Position = new Vector3(0f, 0f, 10f);
        arm.LocalPosition = Vector3.Up * 2f;
        long before = GC.GetAllocatedBytesForCurrentThread();
        SceneCuller.Gather(Camera, draws, includeShadowCasters: false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([new Vector3(1f, 0f, 10f), new Vector3(1f, 1f, 10f)], DrawnBones(skin));

        // A mesh with more bones, given later, gets room of its own.
        skin.Mesh = new Mesh
        {
            BindPoses = [Matrix4x4.Identity, Matrix4x4.Translate(Vector3.Down), Matrix4x4.Identity],
        };
        skin.Mesh.SetVertices([Vector3.Zero, Vector3.Up, Vector3.Right]);
        skin.Mesh.SetTriangles([0, 1, 2]);
        skin.Mesh.SetBoneWeights([
            .. new byte[] { 0, 1, 2 }.Select(bone => new BoneWeight(new Vector4(1f, 0f, 0f, 0f), bone)),
        ]);
        // The skin still has two bones assigned; the length of three follows from the mesh's bind
        // poses.
        Assert.Equal(3, DrawnBones(skin).Length);
    }

    /// <summary>
    /// After the last step the points at x = 9, 8 and 7 are 0, 0.1 and 0.2 s old, while x = 6 has
    /// reached 0.3 s and is past the lifetime of 0.25. Zero widths keep the trail's thickness out
    /// of the bounds.
    /// </summary>
    [Fact]
    public void ATrailDropsOldPoints()
    {
        var trail = new GameObject().AddComponent<TrailRenderer>();
        (trail.Lifetime, trail.StartWidth, trail.EndWidth) = (0.25f, 0f, 0f);
        for (int x = 0; x < 10; x++)
        {
            trail.Transform.Position = Vector3.Right * x;
            Step(0.1f);
        }

        Assert.Equal((7f, 9f), (trail.Bounds.Min.X, trail.Bounds.Max.X));
    }

    // A triangle over two bones, each vertex bound wholly to the bone given for it.
    private static Mesh TwoBoneMesh(params byte[] bones)
    {
        // The second bind pose undoes the arm's height of 1 in StandingFigure, so an arm in its
        // rest place moves no vertex against the hips.
        var mesh = new Mesh { BindPoses = [Matrix4x4.Identity, Matrix4x4.Translate(Vector3.Down)] };
        mesh.SetVertices([Vector3.Zero, Vector3.Up, Vector3.Right]);
        mesh.SetTriangles([0, 1, 2]);
        mesh.SetBoneWeights([.. bones.Select(bone => new BoneWeight(new Vector4(1f, 0f, 0f, 0f), bone))]);
        return mesh;
    }

    // A figure 10 m ahead, skinned over its hips and an arm 1 m up them, whose animator holds the hips 1 m to the right.
    private static (GameObject Figure, Transform Hips, Transform Arm, SkinnedMeshRenderer Skin) StandingFigure(
        Mesh mesh
    )
    {
        var figure = new GameObject();
        figure.Transform.Position = new Vector3(0f, 0f, 10f);
        Transform hips = new GameObject("hips").Transform,
            arm = new GameObject("arm").Transform;
        // Neither child keeps its world pose, so both start from the parent's place; otherwise the
        // hips would stay at the world origin instead of 10 ahead.
        hips.SetParent(figure.Transform, keepWorldPose: false);
        arm.SetParent(hips, keepWorldPose: false);
        arm.LocalPosition = Vector3.Up;
        var skin = figure.AddComponent<SkinnedMeshRenderer>();
        (skin.Mesh, skin.Bones, skin.SharedMaterial) = (mesh, [hips, arm], BuiltinMaterials.Lit);
        var clip = new AnimationClip
        {
            Loop = true,
            Tracks =
            [
                new()
                {
                    // The track finds its bone by name, so this has to match the name given to the
                    // hips above. The arm has no track, so a test's move of it survives later
                    // frames.
                    Path = "hips",
                    Times = [0f],
                    Values = [Vector3.Right],
                },
            ],
        };
        figure.AddComponent<Animator>().Controller = new AnimatorStateMachine
        {
            States = [new() { Name = "stand", Clip = clip }],
        };
        return (figure, hips, arm, skin);
    }

    // Where each bone puts the origin of its bind pose, in the camera's draws (of one renderer's object).
    private Vector3[] DrawnBones(Renderer? of = null)
    {
        var draws = new DrawList();
        SceneCuller.Gather(Camera, draws, includeShadowCasters: false);
        // Renderers are told apart by matrix alone, so two at the same place and turn would match
        // the same draw; First throws if none does.
        DrawCall draw = Enumerable
            .Range(0, draws.Count)
            .Select(index => draws[index])
            .First(each => of is null || each.Matrix == of.Transform.LocalToWorld);
        return [.. draw.Bones.ToArray().Select(bone => bone.MultiplyPoint(Vector3.Zero))];
    }
}
