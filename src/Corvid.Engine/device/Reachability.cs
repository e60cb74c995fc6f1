namespace CorvidEngine.Devices;

/// <summary>How the network can be reached. Scripts use these numbers.</summary>
public enum Reachability
{
    None = 0,
    Carrier = 1,
    LocalArea = 2,
}
