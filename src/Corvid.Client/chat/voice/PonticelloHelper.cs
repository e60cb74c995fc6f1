using CorvidEngine.Devices;

namespace Assets.Scripts.Frame.Helpers;

/// <summary>Changes the pitch and pace of a recorded voice through the Java side's pitch changer, where there is one.</summary>
public static class PonticelloHelper
{
    private const string SourceFile = "ponticeSource.wav";
    private const string OutputFile = "ponticeOut.wav";

    // The changer's output has a chunk here that the voice server is not given.
    private const int CutFrom = 36;
    private const int CutTo = 48;

    /// <summary>The changed WAV bytes, or null when the changer failed. Without a Java side the bytes come back as they are.</summary>
    public static byte[]? Ponticello(byte[] wav, float tempo, float pitch)
    {
        if (Java.Bridge is null)
            return wav;

        string source = Path.Join(Application.WritablePath, SourceFile);
        string output = Path.Join(Application.WritablePath, OutputFile);
        File.WriteAllBytes(source, wav);
        int result;
        using (IJavaObject changer = Java.Create(JavaClasses.PitchChanger))
        {
            changer.Call("setTempo", tempo);
            changer.Call("setPitchSemiTones", pitch);
            result = changer.Call<int>("processFile", source, output);
        }
        if (result != 0)
            return null;

        byte[] changed = File.ReadAllBytes(output);
        byte[] sent =
        [
            .. changed.AsSpan(0, Math.Min(CutFrom, changed.Length)),
            .. changed.AsSpan(Math.Min(CutTo, changed.Length)),
        ];
        File.Delete(source);
        File.Delete(output);
        return sent;
    }
}
