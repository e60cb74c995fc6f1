using Corvid.Content;
using CorvidEngine.Rendering;

namespace Corvid.Journeys;

/// <summary>
/// One glTF tile, built by the content builder with each of its material's maps on and off and set out in a row under a
/// sun that falls on it from the side: the pixels show what each map does to it.
/// </summary>
public sealed class MaterialMapsJourney : Journey
{
    private static readonly Color32 Gray = new(160, 160, 160, 255);
    private static readonly Color32 Black = new(0, 0, 0, 255);

    // Each tile by its name, from left to right as the camera sees them.
    private static readonly (string Name, MappedTile File)[] Tiles =
    [
        ("plain", new MappedTile { BaseColor = Gray }),
        ("glow", new MappedTile { BaseColor = Gray, EmissiveFactor = [1f, 1f, 1f] }),
        (
            "darkglow",
            new MappedTile
            {
                BaseColor = Gray,
                EmissiveFactor = [1f, 1f, 1f],
                EmissiveMap = Black,
            }
        ),
        ("flatbumps", new MappedTile { BaseColor = Gray, NormalMap = new Color32(128, 128, 255, 255) }),
        // Leans against u, towards the sun; the second has no tangents, which are found for it.
        ("bumps", new MappedTile { BaseColor = Gray, NormalMap = new Color32(26, 128, 180, 255) }),
        (
            "foundbumps",
            new MappedTile
            {
                BaseColor = Gray,
                NormalMap = new Color32(26, 128, 180, 255),
                WithTangents = false,
            }
        ),
        // Leans up the image, which shows whether the bitangents run the right way.
        ("upbumps", new MappedTile { BaseColor = Gray, NormalMap = new Color32(128, 230, 180, 255) }),
        (
            "foundupbumps",
            new MappedTile
            {
                BaseColor = Gray,
                NormalMap = new Color32(128, 230, 180, 255),
                WithTangents = false,
            }
        ),
        ("creased", new MappedTile { BaseColor = Gray, OcclusionMap = Black }),
    ];

    private Camera _camera = null!;

    protected override void Play()
    {
        BuildResult built = TestContent.Fixture(
            Folder,
            [
                ("content.json", "{}"),
                .. Tiles.Select(tile => ($"packages/tiles.ab/{tile.Name}.gltf", tile.File.Write())),
            ]
        );
        Assert.Empty(built.Warnings);
        Launch(built.InstalledFolder);
        ResourcePackage package = ResourcePackage.LoadFromFile(Path.Combine(built.InstalledFolder, "Linux/tiles.ab"))!;

        _camera = new GameObject().AddComponent<Camera>();
        _camera.BackgroundColor = Color.Blue;
        _camera.Transform.Position = new Vector3(0f, 0f, -8f);
        (RenderSettings.AmbientLight, RenderSettings.AmbientIntensity, RenderSettings.Fog) = (
            new Color(0.3f, 0.3f, 0.3f),
            1f,
            false
        );
        // The sun shines from the left and behind the camera, at 45 degrees to the tiles.
        var sun = new GameObject().AddComponent<Light>();
        (sun.Color, sun.Intensity) = (new Color(0.6f, 0.6f, 0.6f), 1f);
        sun.Transform.LookAt(new Vector3(1f, 0f, 1f));

        Dictionary<string, Material> materials = [];
        foreach ((int index, (string name, _)) in Tiles.Index())
        {
            GameObject tile = EngineObject.Instantiate(package.Load<GameObject>(name)!);
            // Turned to face the camera, which looks along +z.
            tile.Transform.Position = Place(index);
            tile.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);
            materials[name] = tile.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!;
        }

        // Both kinds of device are given the same maps.
        Assert.Equal("Corvid/Lit", materials["plain"].Shader!.Name);
        Assert.True(materials["darkglow"].IsKeywordEnabled("EMISSION_MAP"));
        Assert.False(materials["glow"].IsKeywordEnabled("EMISSION_MAP"));
        Assert.Equal("Corvid/LitBumped", materials["foundbumps"].Shader!.Name);
        Assert.True(materials["creased"].IsKeywordEnabled("OCCLUSION_MAP"));

        Step();
        if (Screenshot("tiles") is not { } picture)
            return;

        Dictionary<string, int> shade = Shades(picture, out string shades);
        // Grey 160 in ambient 0.3 and a sun of 0.6 at 45 degrees: 160 × (0.3 + 0.42) is about 116.
        Assert.InRange(shade["plain"], 106, 126);
        // A glow of white with no map lights it whole; through a black map it glows not at all.
        Assert.True(shade["glow"] > 245, shades);
        Assert.True(Math.Abs(shade["darkglow"] - shade["plain"]) <= 2, shades);
        // A flat map leaves the light as it was; one that leans towards the sun brightens the tile, with tangents of the
        // file's or found, and one that leans up, across the sun, darkens it.
        Assert.True(Math.Abs(shade["flatbumps"] - shade["plain"]) <= 3, shades);
        Assert.True(shade["bumps"] > shade["plain"] + 15, shades);
        Assert.True(Math.Abs(shade["foundbumps"] - shade["bumps"]) <= 2, shades);
        Assert.True(shade["upbumps"] < shade["plain"] - 15, shades);
        // Black occlusion takes away the ambient light, and leaves the sun's: 160 × 0.42 is about 67.
        Assert.InRange(shade["creased"], 57, 77);

        // With the sun above, the tiles that lean up are the bright ones.
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(0f, -1f, 1f));
        Step();
        shade = Shades(Screenshot("sun-above")!, out shades);
        Assert.True(shade["upbumps"] > shade["plain"] + 15, shades);
        Assert.True(Math.Abs(shade["foundupbumps"] - shade["upbumps"]) <= 2, shades);
        Assert.True(shade["bumps"] < shade["plain"] - 15, shades);
    }

    private Dictionary<string, int> Shades(Picture picture, out string shades)
    {
        Dictionary<string, int> shade = Tiles
            .Index()
            .ToDictionary(each => each.Item.Name, each => (int)At(picture, Place(each.Index)).R);
        shades = string.Join(", ", shade.Select(each => $"{each.Key} {each.Value}"));
        return shade;
    }

    private static Vector3 Place(int index) => new((index - (Tiles.Length - 1) / 2f) * 1.2f, 0f, 0f);

    private Color32 At(Picture picture, Vector3 place)
    {
        Vector3 pixel = _camera.WorldToScreenPoint(place);
        return picture[(int)pixel.X, (int)pixel.Y];
    }
}
