/*
 * Runs the engine's drawing code in small scenes and compares a few pixels of each with expected
 * colours. Play launches a minimal game, warms up the shaders, then calls the parts in turn, each
 * in an emptied scene with a new camera. A part builds its objects, and Expect takes a screenshot
 * and looks up world points through the shared camera. When no screenshot is available the pixel
 * checks are skipped, but the drawing calls still run.
 */
using CorvidEngine.Rendering;

namespace Corvid.Journeys;

/// <summary>Pixel facts for what only a real graphics driver can show. Without a window it just runs the same code.</summary>
public sealed class DrawingJourney : Journey
{
    /// <summary>
    /// Replaced before each part, so a part may change it freely; At also reads it to turn world
    /// points into pixels.
    /// </summary>
    private Camera _camera = null!;

    protected override void Play()
    {
        Launch(TestContent.Fixture(Folder, ("content.json", "{}")).InstalledFolder);
        foreach (string name in ShaderLibrary.EmbeddedNames)
        {
            // Warms each shader under three keyword sets, so variants that no scene below draws
            // are exercised too.
            foreach (
                string keywords in (string[])
                    ["", "CORVID_SKINNED CORVID_FOG_EXP", "CORVID_INSTANCED CORVID_FOG_EXP2 ALPHA_TEST"]
            )
                Shader.Find(name)!.WarmUp(keywords.Split(' '));
        }

        foreach (
            Action part in (Action[])
                [
                    Instances,
                    TexturesAndBlits,
                    Effects,
                    Projection,
                    Mirror,
                    Strips,
                    DebugLines,
                    BrokenShader,
                    HighRange,
                    LowResolution,
                ]
        )
        {
            // Immediate destruction clears the previous part's objects and camera before the new
            // camera exists, so nothing left over reaches the next picture.
            Array.ForEach(SceneManager.ActiveScene.GetRootObjects(), EngineObject.DestroyImmediate);
            _camera = new GameObject().AddComponent<Camera>();
            (_camera.Orthographic, _camera.BackgroundColor, _camera.Transform.Position) = (
                true,
                Color.Blue,
                Vector3.Back * 10f
            );
            part();
        }
    }

    /// <summary>
    /// Returns a new material per call, so a caller can alter one quad's texture without touching
    /// another's.
    /// </summary>
    private static Material Flat(Color color) => new("Corvid/Unlit") { Color = color };

    /// <summary>
    /// Size is the full edge length: a size of 6 at the origin reaches from -3 to 3.
    /// </summary>
    private static MeshRenderer Quad(Color color, Vector3 position, float size = 2f)
    {
        MeshRenderer quad = Primitives.Create(PrimitiveType.Quad, Flat(color));
        (quad.Transform.Position, quad.Transform.LocalScale) = (position, Vector3.One * size);
        return quad;
    }

    private void Instances()
    {
        var buffer = new CommandBuffer();
        buffer.DrawMeshInstanced(
            Primitives.Get(PrimitiveType.Cube),
            0,
            Flat(Color.Red),
            -1,
            [Matrix4x4.Translate(new(-3f, 0f, 0f)), Matrix4x4.Translate(new(3f, 2f, 0f))]
        );
        _camera.AddCommandBuffer(CameraEvent.AfterOpaque, buffer);
        // The negative x scale reverses the triangle winding, so green appears only if culling
        // allows for mirrored objects.
        Quad(Color.Green, new(0f, -3f, 0f)).Transform.LocalScale = new Vector3(-2f, 2f, 2f);
        Expect("instances", (-3f, 0f, Color.Red), (3f, 2f, Color.Red), (0f, 0f, Color.Blue), (0f, -3f, Color.Green));
    }

    /// <summary>
    /// The texture is drawn at 1x1, resized, drawn again and then partly written, so the last
    /// picture depends on both changes reaching the driver. On the 4-unit quad each texel covers 2
    /// units, and only the upper right one becomes opaque.
    /// </summary>
    private void TexturesAndBlits()
    {
        var glyphs = new Texture2D(1, 1, TextureFormat.Alpha8) { Filter = FilterMode.Point };
        Quad(Color.Red, Vector3.Zero, 4f).SharedMaterial = new Material("Corvid/Transparent") { MainTexture = glyphs };
        Step();
        glyphs.Resize(2, 2);
        Step();
        glyphs.Write(new PixelRect(1, 1, 1, 1), [255]);

        var small = new RenderTexture(8, 8, 0, RenderTextureFormat.Rgb565);
        Graphics.Blit(Texture2D.White, small, Flat(Color.Yellow));
        Quad(Color.White, new(5f, 0f, 0f)).SharedMaterial!.MainTexture = small;
        Expect("textures", (1f, 1f, Color.White), (1f, -1f, Color.Blue), (-1f, 1f, Color.Blue), (5f, 0f, Color.Yellow));

        _camera.TargetTexture = new RenderTexture(16, 16, 16);
        _camera.BackgroundColor = Color.Clear;
        _camera.Render();
        // In the 16x16 target, pixel 0 is empty background with alpha 0, while pixel 9 falls
        // inside the opaque texel.
        if (Screenshot("blank") is not null)
            Assert.Equal(
                [0, 255],
                new[] { 0, 9 }.Select(place => (int)Graphics.ReadPixels(_camera.TargetTexture)[place, place].A)
            );
    }

    private void Effects()
    {
        Quad(Color.Red, Vector3.Zero, 6f);
        GameObject owner = _camera.GameObject;
        var gray = owner.AddComponent<Grayscale>();
        owner.AddComponent<GaussianBlur>();
        owner.AddComponent<Wiggle>();
        owner.AddComponent<RadialBlur>().Darkness = 100f;
        Expect("effects", (0f, 0f, new Color(0.3f, 0.3f, 0.3f)), (8.5f, 4.8f, Color.Black));

        // The earlier effects would alter the colours measured below, so they are switched off
        // first.
        Array.ForEach(owner.GetComponents<ImageEffect>(), effect => effect.Enabled = false);
        var focus = new DepthOfField { FocusDistance = 10f, BlurAmount = 3f };
        owner.AddComponent<PostProcessVolume>().Profile = new PostProcessProfile { DepthOfField = focus };
        owner.AddComponent<PostProcessLayer>();
        // The quad's edge is at x = 3, so 2.97 is just inside it: pure red in focus, mixed with
        // the blue background once blurred.
        Expect("focused", (2.97f, 0f, Color.Red));
        focus.FocusDistance = 100f;
        if (Screenshot("unfocused") is { } blurred)
            Assert.InRange(At(blurred, 2.97f, 0f).B, 0.2f, 0.8f);
    }

    private void Projection()
    {
        Quad(Color.White, Vector3.Zero, 8f);
        var projector = _camera.GameObject.AddComponent<Projector>();
        (projector.OrthographicSize, projector.Material) = (1f, new Material("Corvid/Projector"));
        projector.Material.SetTexture("_ShadowTex", Texture2D.Gray);
        Expect("projector", (0.5f, 0.5f, Color.Gray), (2f, 0f, Color.White));
    }

    /// <summary>
    /// Flipping y in the view reverses winding, hence InvertCulling. The oblique plane keeps the
    /// lower half of the flipped view: red moves to y = -2 and stays, green moves to y = 2 and is
    /// cut. At 72 pixels per unit around (640, 360), those are the two pixels read.
    /// </summary>
    private void Mirror()
    {
        Quad(Color.Red, new(-3f, 2f, 0f));
        Quad(Color.Green, new(3f, -2f, 0f));
        (_camera.WorldToCamera, _camera.InvertCulling) = (
            _camera.WorldToCamera * Matrix4x4.Scale(new Vector3(1f, -1f, 1f)),
            true
        );
        _camera.Projection = _camera.CalculateObliqueProjection(new Vector4(0f, -1f, -0.01f, -0.1f));
        if (Screenshot("mirror") is { } picture)
            Assert.Equal<Color32>([Color.Red, Color.Blue], [picture[424, 216], picture[856, 504]]);
    }

    private void Strips()
    {
        var line = new GameObject().AddComponent<LineRenderer>();
        line.SetPositions([new(-4f, 3f, 0f), new(4f, 3f, 0f)]);
        var sprite = new GameObject().AddComponent<SpriteRenderer>();
        (sprite.Sprite, sprite.Color) = (
            new Sprite(Texture2D.White, new Rect(0f, 0f, 1f, 1f), Vector2.Zero, pixelsPerUnit: 1f),
            Color.Red
        );
        var trail = new GameObject().AddComponent<TrailRenderer>();
        // One step per position lets the trail record its path frame by frame; a single jump would
        // leave no intermediate points.
        for (int x = -4; x <= 4; x++)
        {
            trail.Transform.Position = new Vector3(x, -3f, 0f);
            Step();
        }
        Expect(
            "strips",
            (0f, 3.4f, Color.White),
            (0f, 3.6f, Color.Blue),
            (0.5f, 0.5f, Color.Red),
            (-0.5f, 0.5f, Color.Blue),
            (-2f, -3f, Color.White)
        );
    }

    // Inspection lines last the frame in which they are asked; packed close, they fill a block.
    private void DebugLines()
    {
        // The 101 lines are 0.01 units apart, less than a pixel, so no background shows between
        // them.
        for (int row = 0; row <= 100; row++)
            DebugDraw.Line(new(-1f, row / 100f - 0.5f, 0f), new(1f, row / 100f - 0.5f, 0f), Color.Yellow);
        Expect("debug lines", (0f, 0f, Color.Yellow), (0f, 1f, Color.Blue), (2f, 0f, Color.Blue));
        Expect("debug lines gone", (0f, 0f, Color.Blue));
    }

    private void BrokenShader()
    {
        Quad(Color.White, Vector3.Zero).SharedMaterial = new Material(
            Shader.Parse("shader \"Broken\"\nfragment\n#error on purpose")
        );
        Expect("broken", (0f, 0f, Color.Magenta));
        // Stands outside the pixel check, so the logged error is required even without a picture.
        Log.Expect("'Broken' does not compile");
    }

    // A colour above 1 reaches the effects whole only when the camera draws in high range.
    private void HighRange()
    {
        Quad(new Color(2f, 0.8f, 0f), Vector3.Zero);
        _camera.GameObject.AddComponent<ColorEnhance>().Brightness = 0.5f;
        // Red 2 is clamped to 1 before halving, giving 0.5; in high range it stays 2 and halves to
        // 1.
        Expect("low range", (0f, 0f, new Color(0.5f, 0.4f, 0f)));
        _camera.AllowHDR = true;
        Expect("high range", (0f, 0f, new Color(1f, 0.4f, 0f)), (2f, 0f, new Color(0f, 0f, 0.5f)));
    }

    private void LowResolution()
    {
        // Nothing here restores the resolution, so this part must stay last: Mirror reads fixed
        // pixel positions.
        QualitySettings.SetResolution(768, 432);
        _camera.Viewport = new Rect(0.5f, 0f, 0.5f, 1f);
        Quad(Color.Red, Vector3.Zero);
        _camera.GameObject.AddComponent<ColorEnhance>().Brightness = 0.5f;
        // The viewport starts at pixel 384 and is centred on 576. At 43.2 pixels per unit, x = -6
        // lands near 317, outside it, where black is expected instead of the camera's blue.
        Expect("low", (0f, 0f, new Color(0.5f, 0f, 0f)), (2f, 0f, new Color(0f, 0f, 0.5f)), (-6f, 0f, Color.Black));
    }

    private void Expect(string label, params (float X, float Y, Color Color)[] facts)
    {
        if (Screenshot(label) is not { } picture)
            return;

        foreach ((float x, float y, Color color) in facts)
            Near.Equal(color, At(picture, x, y), 0.03f);
    }

    /// <summary>
    /// Uses the camera as it is now, so its view must not change between taking the picture and
    /// reading it. Points are taken on the z = 0 plane.
    /// </summary>
    private Color At(Picture picture, float x, float y)
    {
        Vector3 pixel = _camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        return picture[(int)pixel.X, (int)pixel.Y];
    }
}
