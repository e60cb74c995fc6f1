/*
 * Builds a copy of the sample with foreign glTF models and an Ogg sound added, plays it against a
 * local server, and checks that the imports load, animate and draw. Play calls BuildCopy, Start
 * and Enter in that order: the client starts from the build's result, and the map is loaded only
 * once the link to the server is up. The three place constants feed both the map text that
 * BuildCopy writes and the pixels that Around samples, so moving a model moves its checks too. The
 * pixel checks run only when both pictures exist.
 */
using Common;
using Corvid.Content;
using CorvidEngine.Animation;
using CorvidEngine.Audio;
using CorvidEngine.Rendering;
using Framework;
using GameCore;
using GameDLL;
using GameState;
using Helpers;
using NetWorkUnit;
using SceneMap;
using SceneSystem.CameraSystem;
using static NetWorkUnit.NetworkManagerBase;

namespace Corvid.Journeys;

/// <summary>
/// Models and a sound made by other tools, placed in the village of a copy of the sample as a studio would: a textured
/// box as a prop, a skinned strip with unnamed nodes and a cube that its morph targets reshape as objects, and an Ogg
/// Vorbis ".oga" as the square's sound.
/// </summary>
public sealed class OutsideArtJourney : Journey
{
    private const int Village = 1;
    /// <summary>
    /// Y stays 0 in these places: the map entries take only X and Z, and the checks add their own
    /// height above the terrain.
    /// </summary>
    private static readonly Vector3 BoxPlace = new(37.5f, 0f, 34f);
    private static readonly Vector3 StripPlace = new(42.5f, 0f, 34f);
    private static readonly Vector3 CubePlace = new(40f, 0f, 36f);

    private readonly TempFolder _boot = new();
    /// <summary>
    /// Set by the listener that Start registers and polled by Enter. Nothing clears it, so it can
    /// announce only the first load.
    /// </summary>
    private bool _loaded;

    protected override void Play()
    {
        BuildResult built = BuildCopy();
        Start(built);
        Enter();

        // Looked up without a wait: the prop must exist once the map reports itself loaded, while
        // the objects further down are given time by WaitFor.
        GameObject box = GameObject.Find("ThisMapOnly/Props/BoxTextured")
            ?? throw new InvalidOperationException("The outside box was not placed.");
        Texture2D texture = Assert.IsType<Texture2D>(
            box.GetComponentInChildren<Renderer>()!.SharedMaterial!.MainTexture
        );
        Assert.Equal((211, 211), (texture.Width, texture.Height));

        // The strip's unnamed bone bends it to and fro.
        GameObject strip = WaitFor("Strip");
        // The file gives its nodes no names, so Node2 comes from the import. Single throws if the
        // name is missing or repeated.
        Transform bone = strip.GetComponentsInChildren<Transform>().Single(each => each.Name == "Node2");
        Assert.True(strip.GetComponentInChildren<ClipPlayer>()!.IsPlaying);

        // The cube's clip weighs its two targets, which reshape what is drawn.
        MorphBlender cube = WaitFor("Cube").GetComponentInChildren<MorphBlender>()!;
        // The filter must hold this very mesh, or the vertices measured below would not be the
        // ones drawn.
        Assert.Same(cube.Blended, cube.GetComponent<MeshFilter>()!.Mesh);

        AudioSource bell = GameObject.Find("Bell")!.GetComponent<AudioSource>()!;
        Assert.True(bell.IsPlaying);
        Assert.True(bell.Clip!.Length > 0.1f, $"The bell lasts {bell.Clip.Length} s.");

        Picture? first = Look("placed");
        // Read after Look, which itself runs half a second of frames, so that the baselines belong
        // to the first picture.
        Quaternion before = bone.LocalRotation;
        // The spread makes a new array, so the baseline stays as it is even if the blender writes
        // into the mesh's own.
        Vector3[] shape = [.. cube.Blended!.Vertices];
        float widest = 0f;
        float farthest = 0f;
        // The largest departure over 30 frames counts, not the last one, since a looping clip may
        // be back near its start when the loop ends.
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            widest = MathF.Max(widest, Quaternion.Angle(before, bone.LocalRotation));
            for (int vertex = 0; vertex < shape.Length; vertex++)
                farthest = MathF.Max(farthest, (cube.Blended.Vertices[vertex] - shape[vertex]).Magnitude);
        }
        Picture? second = Screenshot("bent");
        Assert.True(widest > 20f, $"The strip's bone turns only {widest} degrees.");
        // The mesh is a hundredth of the size of its node, which the file scales up.
        farthest *= cube.Transform.LossyScale.X;
        Assert.True(farthest > 0.1f, $"The cube's corners move only {farthest} m.");

        // Either picture can be null, and then the checks on rotation and vertices above stand
        // alone.
        if (first is not null && second is not null)
        {
            // Textured as its file says: the logo's blue shows on the box, which is lit unevenly, face by face.
            Color32[] boxPixels = Around(second, BoxPlace + Vector3.Up * 0.4f, 24);
            // Blue must lead red by more than 60: with red at 40, blue 101 passes and 100 does
            // not.
            Assert.Contains(boxPixels, pixel => pixel.B > pixel.R + 60);
            Assert.True(boxPixels.Distinct().Count() > 20, "The box shows its texture.");

            // The strip is white and lit from its front, and its bent top has moved on the screen.
            Color32[] placed = Around(first, StripPlace + Vector3.Up * 1.2f, 40);
            Color32[] bent = Around(second, StripPlace + Vector3.Up * 1.2f, 40);
            Assert.True(placed.Count(IsWhite) > 20, "The strip faces the camera.");
            Assert.True(
                placed.Zip(bent).Count(pair => IsWhite(pair.First) != IsWhite(pair.Second)) > 20,
                "The strip bends on the screen."
            );

            // The grey cube is lit face by face, and its reshaping shows.
            Color32[] cubeBefore = Around(first, CubePlace + Vector3.Up * 0.5f, 30);
            Color32[] cubeAfter = Around(second, CubePlace + Vector3.Up * 0.5f, 30);
            Assert.True(cubeAfter.Distinct().Count() > 3, "The cube is lit unevenly.");
            Assert.True(
                cubeBefore.Zip(cubeAfter).Count(pair => pair.First != pair.Second) > 20,
                "The cube changes shape on the screen."
            );
        }
    }

    /// <summary>
    /// The darkest channel decides: (216, 230, 255) is white, (255, 255, 215) is not.
    /// </summary>
    private static bool IsWhite(Color32 pixel) => Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 215;

    /// <summary>The sample's sources with the outside files added, built into this journey's folder.</summary>
    private BuildResult BuildCopy()
    {
        string sources = Folder.PathOf("sources");
        CopyFolder(Repository.PathOf("sample/content"), sources);

        string props = Path.Combine(sources, "packages/scenemap/props.ab");
        // File.Copy throws if the target exists, so the model's files must not share a name with
        // one already in this package.
        foreach (string file in Directory.GetFiles(Path.Combine(OutsideArt.Models, "BoxTextured-glTF")))
            File.Copy(file, Path.Combine(props, Path.GetFileName(file)));
        // The clip after the "#" must also stand under Loops in the model's settings below, so
        // rename both together.
        Folder.Write(
            "sources/packages/outside/strip.ab/strip.template.json",
            """{ "template": "simple_skin", "ClipPlayer": { "DefaultClip": "simple_skin#clip0" } }"""
        );
        // File.Copy creates no folder; it relies on the template written above having brought
        // strip.ab into being. The cube and the bell have theirs created explicitly.
        File.Copy(
            Path.Combine(OutsideArt.Models, "simple_skin/simple_skin.gltf"),
            Folder.PathOf("sources/packages/outside/strip.ab/simple_skin.gltf")
        );
        Folder.Write("sources/packages/outside/strip.ab/simple_skin.gltf.settings.json", """{ "Loops": ["clip0"] }""");
        string morphed = Path.Combine(OutsideArt.Models, "glTF-Sample-Models/AnimatedMorphCube-glTF");
        Directory.CreateDirectory(Folder.PathOf("sources/packages/outside/cube.ab"));
        foreach (string file in Directory.GetFiles(morphed))
            File.Copy(file, Folder.PathOf($"sources/packages/outside/cube.ab/{Path.GetFileName(file)}"));
        Folder.Write(
            "sources/packages/outside/cube.ab/cube.template.json",
            """{ "template": "AnimatedMorphCube", "ClipPlayer": { "DefaultClip": "AnimatedMorphCube#Square" } }"""
        );
        Folder.Write(
            "sources/packages/outside/cube.ab/AnimatedMorphCube.gltf.settings.json",
            """{ "Loops": ["Square"], "Scale": 0.5 }"""
        );
        Directory.CreateDirectory(Folder.PathOf("sources/packages/outside/bell.ab"));
        File.Copy(
            Path.Combine(OutsideArt.Sounds, "bell.oga"),
            Folder.PathOf("sources/packages/outside/bell.ab/bell.oga")
        );

        string map = Path.Combine(sources, "maps/village.map.json");
        string text = File.ReadAllText(map);
        // With "$$" only doubled braces interpolate, so single ones stay JSON: the box's entry
        // reads "At": [[37.5, 34, 30]]. The members end in a comma because they go in front of the
        // entries already there.
        text = Insert(
            text,
            "\"Props\": [",
            $$"""{ "Model": "BoxTextured", "At": [[{{BoxPlace.X}}, {{BoxPlace.Z}}, 30]], "Scale": [1.2, 1.2] },"""
        );
        text = Insert(
            text,
            "\"Objects\": [",
            $$"""{ "Name": "Strip", "Package": "outside/strip.ab", "At": [{{StripPlace.X}}, {{StripPlace.Z}}], "Turn": 180 },"""
        );
        // Uses the same anchor as the strip, so the cube lands ahead of it in the list.
        text = Insert(
            text,
            "\"Objects\": [",
            $$"""{ "Name": "Cube", "Package": "outside/cube.ab", "At": [{{CubePlace.X}}, {{CubePlace.Z}}], "Turn": 30 },"""
        );
        // PlayOnEnable and Loop are why Play can expect the bell to be sounding without having
        // started it.
        text = Insert(
            text,
            "\"Scene\": {",
            """
            "/Bell": { "position": [40, 2, 34], "AudioSource": { "Clip": "outside/bell.ab:bell", "PlayOnEnable": true, "Loop": true } },
            """
        );
        File.WriteAllText(map, text);

        BuildResult built = TestContent.Fixture(sources, Folder);
        // A foreign file that builds but draws a warning fails the journey as well.
        Assert.Empty(built.Warnings);
        return built;

        static string Insert(string text, string after, string member)
        {
            // Takes the first match only, and a missing anchor fails here instead of inserting at
            // a wrong offset. The 10 characters of "Props": [ found at 100 put the new member at
            // 110.
            int at = text.IndexOf(after, StringComparison.Ordinal);
            Assert.True(at >= 0, $"The village has no {after}");
            return text.Insert(at + after.Length, "\n    " + member);
        }
    }

    private void Start(BuildResult built)
    {
        // The copy's own first scene would start the sample's whole start-up.
        Launch(TestContent.Fixture(_boot, ("builtin.ab/Main.scene.json", "{}")).InstalledFolder);
        ClientRig.Start(built);
        UpdateScript.LoaderIntialize();
        GameInterface.Instance().StartupApplication();
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr());
        // Registered before Enter asks for the map, so the finish event cannot come too early to
        // be heard.
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, _ => _loaded = true);

        var server = StartServer();
        NetworkManager.Instance.Connect("127.0.0.1", server.Port);
        WaitUntil(() => NetworkManager.Instance.SocketState == eSocketHelperState.eCommunication);
    }

    private void Enter()
    {
        SceneInterface.LoadSceneMap(0, Village, 0, 0, 0, "", $"{Village}", 1);
        WaitUntil(() => _loaded);
    }

    private GameObject WaitFor(string name)
    {
        // Covers objects that appear only after the map has reported itself loaded.
        WaitUntil(() => GameObject.Find(name).IsAlive());
        return GameObject.Find(name)!;
    }

    /// <summary>Puts a stand-in for the player between the two models, and has the rig watch it from the south.</summary>
    private Picture? Look(string label)
    {
        var player = new GameObject { Tag = "Player", Layer = SceneDefault.LAYER_ACTOR };
        Vector3 ground = PhysicsUtil.GetTerrainPosition(new Vector3(40f, 0f, 32f));
        player.Transform.Position = ground;
        var rig = Assert.IsType<CineMapCamera>(MapCameraLocator.mapCamera);
        rig.StartFollow(player.Transform, now: true);
        rig.SetXAxisValue(0f);
        MapManager.Instance.SetSceneLayerDirty(ground, 40f);
        // Gives the camera and the refreshed scene layers time to settle before the picture is
        // taken.
        StepSeconds(0.5f);
        return Screenshot(label);
    }

    /// <summary>
    /// Samples every second pixel of a square around a place, row by row: radius 24 gives 25 steps
    /// a side, 625 colours. The place's Y is a height above the terrain, not a world height. Points
    /// beyond the picture are clamped to its edge, so a place near the border yields repeated edge
    /// pixels instead of an exception.
    /// </summary>
    private static Color32[] Around(Picture picture, Vector3 place, int radius)
    {
        Vector3 ground = PhysicsUtil.GetTerrainPosition(place with { Y = 0f });
        Vector3 pixel = Camera.Main!.WorldToScreenPoint(ground + Vector3.Up * place.Y);
        List<Color32> pixels = [];
        for (int y = -radius; y <= radius; y += 2)
        {
            for (int x = -radius; x <= radius; x += 2)
                pixels.Add(
                    picture[
                        Math.Clamp((int)pixel.X + x, 0, picture.Width - 1),
                        Math.Clamp((int)pixel.Y + y, 0, picture.Height - 1)
                    ]
                );
        }
        return [.. pixels];
    }
}
