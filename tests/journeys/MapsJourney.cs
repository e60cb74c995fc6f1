using CorvidEngine.Rendering;
using GameCore;
using SceneMap;

namespace Corvid.Journeys;

/// <summary>The sample's two maps.</summary>
public sealed class MapsJourney : Journey
{
    protected override void Play()
    {
        Launch(Folder.PathOf("none"));
        ClientRig.Start(TestContent.Sample());
        bool done = false;
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, _ => done = true);
        foreach ((int id, (float x, float z, float yaw, float pitch, float distance)[] views) in new (int, (float, float, float, float, float)[])[] {
            (1, [(40, 29, 0, 28, 13), (40, 55, 10, 20, 14), (82, 36, 70, 25, 16), (96, 96, 45, 25, 12)]),
            (2, [(26, 24, 10, 28, 13), (66, 52, 0, 20, 14), (80, 82, 45, 25, 14), (50, 30, 20, 45, 50)])})
        {
            done = false;
            MapManager.Instance.PrepareForLoading(true);
            MapManager.Instance.LoadLevel($"scenemap/{id}/config.ab", "", id);
            WaitUntil(() => done);
            MapManager.Instance.SetObstacleActive(1, true);
            foreach ((int i, var v) in views.Index())
            {
                var r = Quaternion.Euler(v.pitch, v.yaw, 0);
                var p = new Vector3(v.x, MapManager.Instance.GetFloorY(v.x, v.z) + 1, v.z);
                MapManager.Instance.SetSceneLayerDirty(p, 40);
                Camera.Main!.Transform.SetPositionAndRotation(p - r * Vector3.Forward * v.distance, r);
                Step(20);
                var w = System.Diagnostics.Stopwatch.StartNew();
                Step(20);
                Console.WriteLine($"MS {w.ElapsedMilliseconds / 20f}");
                Screenshot($"{id}-{i}");
            }
        }
    }
}
