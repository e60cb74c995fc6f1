namespace Corvid.SampleServer;

/// <summary>How the server is set up. A port of 0 takes any free one.</summary>
public sealed record ServerOptions
{
    public int Port { get; init; }
    public int HttpPort { get; init; }

    /// <summary>The folder that the content server serves.</summary>
    public string? CdnFolder { get; init; }

    /// <summary>Must equal the client's setting "net.headSum".</summary>
    public ushort HeadSum { get; init; } = 23130;

    /// <summary>Must equal the client's setting "net.keyAddend".</summary>
    public int KeyAddend { get; init; } = 4661;

    /// <summary>The portals of the world, <see cref="Maps.Portals"/> unless a test gives others.</summary>
    public IReadOnlyList<Maps.Portal> Portals { get; init; } = Maps.Portals;

    /// <summary>The number of this server among the game's servers; chat shows it beside players of other servers.</summary>
    public int ServerId { get; init; } = 1;
}
