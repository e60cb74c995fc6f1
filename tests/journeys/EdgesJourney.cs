using Corvid.SampleServer;
using CorvidEngine.Cameras;
using CorvidEngine.Collisions;
using CorvidEngine.Inputs;
using GameState;

namespace Corvid.Journeys;

/// <summary>
/// The player walks to each edge of both maps and turns the camera all round, as far back and as low as it goes: it
/// never sinks into the hills beyond, and looking out there is ground or scenery to the fog.
/// </summary>
public sealed class EdgesJourney : SampleJourney
{
    // Where the hero stands at each edge, and the camera's yaw that looks out over it.
    private static readonly (string Name, float X, float Z, float Yaw)[] VillageEdges =
    [
        ("south", 40f, 12f, 180f),
        ("north", 60f, 108f, 0f),
        ("west", 12f, 80f, 270f),
        ("east", 108f, 60f, 90f),
    ];

    private static readonly (string Name, float X, float Z, float Yaw)[] HighlandEdges =
    [
        ("south", 60f, 12f, 180f),
        ("north", 50f, 108f, 0f),
        ("west", 12f, 40f, 270f),
        ("east", 108f, 40f, 90f),
    ];

    // What the camera keeps between itself and the ground, for its near plane.
    private const float Clearance = 0.5f;

    protected override void Play()
    {
        EnterWorld();
        LookOut("village", VillageEdges);
        PutHero(96f, 96f);
        ClickGround(100.3f, 100.3f);
        WaitForMap(Maps.Highland);
        LookOut("highland", HighlandEdges);

        // Only the village has a drawn map and a list of places: here the map window opens on the world's maps.
        PressKeys(Key.M);
        WaitUntil(() => GameObject.Find("Frame/Body/World") is { ActiveInHierarchy: true });
        Assert.False(GameObject.Find("Frame/Body/Places")!.ActiveInHierarchy);
        StepSeconds(0.5f);
        Screenshot("highland-map");
        PressKeys(Key.Escape);
    }

    private void LookOut(string map, (string Name, float X, float Z, float Yaw)[] edges)
    {
        foreach ((string name, float x, float z, float yaw) in edges)
        {
            PutHero(x, z);
            OrbitAim aim = Assert.Single(GameObject.FindAllOfType<OrbitAim>());
            FramingBody framing = aim.GetComponent<FramingBody>()!;
            framing.CameraDistance = framing.MaximumDistance;
            aim.Vertical.Value = aim.Vertical.Minimum;
            for (float turn = 45f; turn <= 360f; turn += 45f)
            {
                aim.Horizontal.Value = yaw + turn;
                StepSeconds(0.6f);
                Vector3 camera = GameFrame.mainMapCamera!.Transform.Position;
                float ground = GroundUnder(camera);
                Assert.True(
                    camera.Y > ground + Clearance,
                    $"At the {map}'s {name} edge, turned {turn}°, the camera is {camera.Y - ground:F1} m above the ground."
                );
                if (turn == 180f)
                    Screenshot($"{map}-{name}-back");
            }
            Screenshot($"{map}-{name}");
            aim.Vertical.Value = aim.RestingPitch - 5f;
            StepSeconds(0.6f);
            Screenshot($"{map}-{name}-raised");
        }
    }

    // The walk grid ends at the map's edge; the ground's collider goes on under the hills.
    private static float GroundUnder(Vector3 point)
    {
        var ray = new Ray(point with { Y = 500f }, Vector3.Down);
        Assert.True(Physics.Raycast(ray, out RaycastHit hit, 1000f, 1 << Layers.NameToLayer("NavMeshLayer")));
        return hit.Point.Y;
    }
}
