using System.Net.NetworkInformation;

namespace CorvidEngine.Devices;

/// <summary>The system that the game runs on. A test may pretend to be another one, until the engine stops.</summary>
public static class Device
{
    private static Reachability? s_reachability;
    private static ScreenOrientation? s_orientation;

    static Device()
    {
        Engine.Stopped += () =>
        {
            Platform = PlatformKind.Linux;
            s_reachability = null;
            s_orientation = null;
            SendEcho = SendSystemEcho;
        };
    }

    public static PlatformKind Platform { get; set; } = PlatformKind.Linux;
    public static bool IsEditor => Platform is PlatformKind.WindowsEditor or PlatformKind.MacEditor;
    public static bool IsMobile => Platform is PlatformKind.Android or PlatformKind.IPhone;
    public static DeviceKind Kind => IsMobile ? DeviceKind.Handheld : DeviceKind.Desktop;

    /// <summary>Always true: where there is no touch screen, the mouse stands in for a finger.</summary>
    public static bool SupportsTouch => true;

    /// <summary>Follows the window's shape until it is set.</summary>
    public static ScreenOrientation Orientation
    {
        get =>
            s_orientation
            ?? (Screen.Width >= Screen.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);
        set => s_orientation = value;
    }

    /// <summary>Asks the system each time, until it is set; not for per-frame code.</summary>
    public static Reachability Reachability
    {
        get => s_reachability ?? FindReachability();
        set => s_reachability = value;
    }

    /// <summary>
    /// Sends one echo to an address and gives its round trip in milliseconds, or null when none came back. A test stands
    /// in for it, so that a silent address needs no packet to leave the machine.
    /// </summary>
    public static Func<string, TimeSpan, CancellationToken, Task<int?>> SendEcho { get; set; } = SendSystemEcho;

    private static async Task<int?> SendSystemEcho(string address, TimeSpan wait, CancellationToken cancel)
    {
        using var ping = new Ping();
        PingReply reply = await ping.SendPingAsync(address, wait, cancellationToken: cancel);
        return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : null;
    }

    private static Reachability FindReachability()
    {
        try
        {
            Reachability best = Reachability.None;
            foreach (NetworkInterface link in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (link.OperationalStatus is not (OperationalStatus.Up or OperationalStatus.Unknown))
                    continue;

                // Loopback counts: a server on this machine is reachable with no cable in.
                bool isCarrier =
                    link.NetworkInterfaceType
                    is NetworkInterfaceType.Wwanpp
                        or NetworkInterfaceType.Wwanpp2
                        or NetworkInterfaceType.Ppp;
                if (isCarrier)
                    best = Reachability.Carrier;
                else if (link.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return Reachability.LocalArea;
                else if (best == Reachability.None)
                    best = Reachability.LocalArea;
            }
            return best;
        }
        catch (NetworkInformationException)
        {
            return Reachability.None;
        }
    }
}
