namespace Corvid.SampleServer;

/// <summary>Sends a glowing wisp round the village green, lap after lap, along a path of the client's path file.</summary>
public sealed class Traps : Feature
{
    private const int MoveSystem = 1;
    private const int RunPath = 1;
    private const int Wisp = 1005;
    private const int LoopPath = 0;

    // The loop's four sides are four metres each; at this speed (centimetres a second) a lap takes about ten seconds.
    private const uint Speed = 160;
    private const float LapSeconds = 16f * 100f / Speed;

    private Entity? _wisp;
    private float _lapLeft;

    private World World => Server.Get<World>();

    public override void Start() =>
        _wisp = World.Add(
            new Entity(World.NewHandle(), EntityKind.Trap, "游光")
            {
                Model = Wisp,
                Speed = Speed,
                Position = new(34, 24),
            }
        );

    // Each lap is sent anew, so that a client that came in during the last one joins the next.
    public override void Tick(float elapsed)
    {
        if (_wisp is null || (_lapLeft -= elapsed) > 0f)
            return;

        _lapLeft = LapSeconds;
        (int x, int z) = _wisp.Place;
        World.Tell(
            _wisp,
            new Message(MoveSystem, RunPath).Long(_wisp.Handle).Int(x).Int(z).Int(x).Int(z).Int(LoopPath).Int(0)
        );
    }
}
