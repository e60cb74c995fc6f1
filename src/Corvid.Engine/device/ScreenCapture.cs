namespace CorvidEngine.Devices;

/// <summary>Saves pictures of the screen. Without a window no file ever appears.</summary>
public static class ScreenCapture
{
    private static readonly List<string> Wanted = [];

    static ScreenCapture() => Engine.Stopped += Wanted.Clear;

    public static bool IsWanted => Wanted.Count > 0;

    /// <summary>Writes a PNG file once this frame is drawn. A relative name is taken to be in the writable folder.</summary>
    public static void Save(string file) => Wanted.Add(Path.Combine(Application.WritablePath, file));

    /// <summary>Called by whoever owns the window, with the frame that it has just drawn.</summary>
    public static void Deliver(Picture frame)
    {
        foreach (string path in Wanted)
            Guard.Run(frame.SavePng, path);
        Wanted.Clear();
    }
}
