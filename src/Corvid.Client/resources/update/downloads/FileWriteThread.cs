using System.Collections;
using System.IO.Hashing;
using Common;

namespace UpdateSystem;

/// <summary>
/// Checks a downloaded file's CRC-32 and stores it, on the main thread or a worker. The download loader holds the one
/// instance. A failure leaves the old file as it was.
/// </summary>
public sealed class FileWriteThread
{
    /// <summary>Serves the main-thread path alone; each worker request has its own.</summary>
    private static readonly Crc32 s_crc32 = new();

    /// <summary>Takes effect for the requests made after it changes.</summary>
    public static bool s_UseThread;

    /// <summary>Without bytes it checks the file that is there. A CRC of 0 is not checked.</summary>
    public FileWriteRequest WriteFile(string filename, byte[]? bytes, long crc)
    {
        var request = new FileWriteRequest(filename, bytes, crc);
        if (s_UseThread)
        {
            if (crc != 0)
                request.crcChecker = new Crc32();
            ThreadPool.QueueUserWorkItem(_ => FileWritterThread(request));
        }
        // The download loader hosts the routine; a tool without one borrows the shared runner.
        else if (WWWLoader.hasInstance)
        {
            WWWLoader.Instance.StartRoutine(FileWritterCoroutine(request));
        }
        else
        {
            CoroutineRunner.StartCoroutine(FileWritterCoroutine(request));
        }
        return request;
    }

    public static long GenCrc32_Coroutine(byte[] buffer) => Hash(s_crc32, buffer);

    private static long Hash(Crc32 calculator, byte[] buffer)
    {
        calculator.Reset();
        calculator.Append(buffer);
        return calculator.GetCurrentHashAsUInt32();
    }

    private static void FileWritterThread(FileWriteRequest request)
    {
        string? error;
        if (request.bytes is { } bytes)
        {
            error =
                request.crc != 0 && request.GenCrc32(bytes) is var actual && actual != request.crc
                    ? $"[w] crc error {request.crc} != {actual}"
                    : Write(request.filename!, bytes);
        }
        else
        {
            error = Read(request.filename!, out byte[]? content);
            if (
                content is not null
                && request.crc != 0
                && request.GenCrc32(content) is var actual
                && actual != request.crc
            )
                error = $"[r] crc error {request.crc} != {actual}";
        }

        // Requests complete on the main thread, where the routines that wait for them run.
        Engine.Post(() => request.Done(error));
    }

    private static IEnumerator FileWritterCoroutine(FileWriteRequest request)
    {
        string? error;
        if (request.bytes is { } bytes)
        {
            error =
                request.crc != 0 && GenCrc32_Coroutine(bytes) is var actual && actual != request.crc
                    ? $"[w] crc error {request.crc} != {actual}"
                    : Write(request.filename!, bytes);
            yield return Wait.EndOfFrame;
        }
        else
        {
            error = Read(request.filename!, out byte[]? content);
            yield return Wait.EndOfFrame;
            if (content is not null && request.crc != 0)
            {
                if (GenCrc32_Coroutine(content) is var actual && actual != request.crc)
                    error = $"[r] crc error {request.crc} != {actual}";
                yield return Wait.EndOfFrame;
            }
        }
        request.Done(error);
    }

    // Every failure ends in the request: on the worker path an escaping error would end the process.
    private static string? Write(string filename, byte[] bytes)
    {
        try
        {
            FileHelper.SaveBytes(filename, bytes);
            return null;
        }
        catch (Exception error)
        {
            if (WritableFolder.IsWriteFault(error))
                WritableFolder.Note(error);
            return "[w]" + error.Message;
        }
    }

    private static string? Read(string filename, out byte[]? content)
    {
        try
        {
            content = File.ReadAllBytes(filename);
            return null;
        }
        catch (Exception error)
        {
            content = null;
            return "[r]" + error.Message;
        }
    }

    /// <summary>One file's check and write, which a routine can yield to wait for.</summary>
    public sealed class FileWriteRequest(string filename, byte[]? bytes, long crc) : Request
    {
        public string? error { get; private set; }

        /// <summary>The full target path, until the request is done.</summary>
        public string? filename { get; private set; } = filename;

        /// <summary>What to write, or null to check the file that is there; cleared when the request is done.</summary>
        public byte[]? bytes { get; private set; } = bytes;

        /// <summary>The expected CRC-32, from 0 to 4294967295; 0 for no check.</summary>
        public long crc { get; } = crc;

        internal Crc32? crcChecker { get; set; }

        public long GenCrc32(byte[] buffer) => Hash(crcChecker ??= new Crc32(), buffer);

        public void Done(string? err)
        {
            (filename, bytes, error) = (null, null, err);
            Complete();
        }
    }
}
