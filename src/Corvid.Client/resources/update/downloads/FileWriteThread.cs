using System.Collections;
using System.IO.Hashing;
using Common;

namespace UpdateSystem;

/// <summary>Checks a downloaded file's CRC-32 and stores it, on the main thread or a worker. A failure leaves the old file as it was.</summary>
public static class FileWriteThread
{
    public static bool s_UseThread { get; set; }

    /// <summary>Without bytes it checks the file that is there. A CRC of 0 is not checked.</summary>
    public static FileWriteRequest WriteFile(string filename, byte[]? bytes, long crc)
    {
        var request = new FileWriteRequest();
        if (s_UseThread)
        {
            ThreadPool.QueueUserWorkItem(_ =>
            {
                string? error = Process(filename, bytes, crc);
                Engine.Post(() => request.Done(error));
            });
        }
        else
        {
            CoroutineRunner.StartCoroutine(FinishAtEndOfFrame(request, Process(filename, bytes, crc)));
        }
        return request;
    }

    private static IEnumerator FinishAtEndOfFrame(FileWriteRequest request, string? error)
    {
        yield return Wait.EndOfFrame;
        request.Done(error);
    }

    private static string? Process(string filename, byte[]? bytes, long crc)
    {
        string mark = bytes is null ? "[r]" : "[w]";
        try
        {
            byte[] content = bytes ?? File.ReadAllBytes(filename);
            if (crc != 0 && Crc32.HashToUInt32(content) is var actual && actual != crc)
                return $"{mark} crc error {crc} != {actual}";

            if (bytes is not null)
                FileHelper.SaveBytes(filename, bytes);
            return null;
        }
        // Every failure ends in the request: on the worker path an escaping error would end the process.
        catch (Exception error)
        {
            return mark + error.Message;
        }
    }

    /// <summary>One file's check and write, which a routine can yield to wait for.</summary>
    public sealed class FileWriteRequest : Request
    {
        public string? error { get; private set; }

        internal void Done(string? failure)
        {
            error = failure;
            Complete();
        }
    }
}
