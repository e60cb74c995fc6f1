namespace Corvid.SampleServer;

/// <summary>The answers that this server gives to a cast, by their numbers on the wire.</summary>
public enum CastResult
{
    Accepted = 0,
    CoolingDown = 1,
    NoTarget = 8,
    CannotUse = 9,
    TooFar = 10,
}
