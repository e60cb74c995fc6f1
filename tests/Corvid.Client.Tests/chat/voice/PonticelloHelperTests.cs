/*
 * Checks how PonticelloHelper passes a recording through a Java pitch changer and what it gives
 * back on success, on failure and with no Java side. Changer stands in for that Java side: it
 * writes a chosen output to the target path and answers with a chosen result code, where 0 is
 * success.
 */
using Assets.Scripts.Frame.Helpers;
using CorvidEngine.Devices;

namespace Corvid.Client.Tests;

public sealed class PonticelloHelperTests : EngineTest
{
    [Fact]
    public void TheChangedFileLosesItsBytesFrom36To47()
    {
        // Each byte holds its own index, wrapping after 255, so a cut at the wrong place would
        // show. Twelve of the 1000 bytes go, and 988 are left.
        byte[] output = [.. Enumerable.Range(0, 1000).Select(index => (byte)index)];
        Java.Bridge = new Changer(0, output);

        byte[]? sent = PonticelloHelper.Ponticello([1, 2, 3], 1f, 3f);

        Assert.Equal([.. output[..36], .. output[48..]], Assert.IsType<byte[]>(sent));
        // Success leaves no working files behind, while the failed change below leaves its source
        // file in place.
        Assert.Empty(Directory.GetFiles(Application.WritablePath));
    }

    [Fact]
    public void AFailedChangeGivesNothingAndAMissingChangerChangesNothing()
    {
        Java.Bridge = new Changer(1, []);
        Assert.Null(PonticelloHelper.Ponticello([1, 2, 3], 1f, 3f));
        Assert.True(File.Exists(Path.Join(Application.WritablePath, "ponticeSource.wav")));

        Java.Bridge = null;
        byte[] wav = [4, 5, 6];
        // Without a bridge the very same array comes back, not a copy and not null, so the
        // recording can still be sent unchanged.
        Assert.Same(wav, PonticelloHelper.Ponticello(wav, 1f, 3f));
    }

    /// <summary>A Java side whose pitch changer writes a given output and answers with a given result.</summary>
    private sealed class Changer(int result, byte[] output) : IJavaBridge, IJavaObject
    {
        public IJavaObject CurrentActivity => this;

        /// <summary>
        /// Class, object and activity are all this one instance, so processFile reaches Call
        /// whichever of them it is called on.
        /// </summary>
        public IJavaObject FindClass(string className) => this;

        public IJavaObject Create(string className, params object?[] arguments) => this;

        public object? Call(string method, params object?[] arguments)
        {
            // Only a call with exactly two strings matches; the second is the path to write. Any
            // other call answers null.
            if (method == "processFile" && arguments is [string, string target])
            {
                File.WriteAllBytes(target, output);
                return result;
            }
            return null;
        }

        public object? GetField(string field) => null;

        public void SetField(string field, object? value) { }

        public void Dispose() { }
    }
}
