using System.Collections;
using System.IO.Hashing;
using Common;

namespace UpdateSystem;

/// <summary>
/// Checks a downloaded file's CRC-32 and stores it, on the main thread or a worker. The download loader holds the one
/// instance. A failure leaves the old file as it was. Files are hashed a piece at a time, so a large one is never
/// held whole.
/// </summary>
public sealed class FileWriteThread
{
    /// <summary>Serves the main-thread path alone; each worker request has its own.</summary>
    private static readonly Crc32 s_crc32 = new();

    /// <summary>Takes effect for the requests made after it changes.</summary>
    public static bool s_UseThread;

    /// <summary>Without bytes it checks the file that is there. A CRC of 0 is not checked.</summary>
    public FileWriteRequest WriteFile(string filename, byte[]? bytes, long crc) =>
        Start(new FileWriteRequest(filename, bytes, crc));

    /// <summary>
    /// For a file that was downloaded straight to disk beside its target: checks it there and renames it into place.
    /// On a failure the download stays where it was, for the caller to delete, and the old file is as it was.
    /// </summary>
    public FileWriteRequest WriteDownloadedFile(string filename, string downloaded, long crc) =>
        Start(new FileWriteRequest(filename, null, crc, downloaded));

    /// <summary>Creates the folders above a target, and gives the writer's failure text when it cannot.</summary>
    public static string? MakeFolder(string filename)
    {
        try
        {
            FileHelper.CheckFileSavePath(filename);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return WriteFault(error);
        }
    }

    /// <summary>The failure text of a file that could not be written; a fault of the folder is kept for the player.</summary>
    public static string WriteFault(Exception error)
    {
        if (WritableFolder.IsWriteFault(error))
            WritableFolder.Note(error);
        return "[w]" + error.Message;
    }

    private FileWriteRequest Start(FileWriteRequest request)
    {
        if (s_UseThread)
        {
            if (request.crc != 0)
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

    /// <summary>The CRC-32 of a file, read a piece at a time.</summary>
    private static long HashFile(Crc32 calculator, string path)
    {
        calculator.Reset();
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        calculator.Append(file);
        return calculator.GetCurrentHashAsUInt32();
    }

    private static long Hash(Crc32 calculator, byte[] buffer)
    {
        calculator.Reset();
        calculator.Append(buffer);
        return calculator.GetCurrentHashAsUInt32();
    }

    private static void FileWritterThread(FileWriteRequest request)
    {
        string? error;
        if (request.downloaded is { } downloaded)
        {
            error = Place(request, request.crcChecker ?? new Crc32(), downloaded);
        }
        else if (request.bytes is { } bytes)
        {
            error =
                request.crc != 0 && request.GenCrc32(bytes) is var actual && actual != request.crc
                    ? $"[w] crc error {request.crc} != {actual}"
                    : Write(request.filename!, bytes);
        }
        else
        {
            error = Read(request.crcChecker ?? new Crc32(), request.filename!, request.crc, out long actual);
            if (error is null && request.crc != 0 && actual != request.crc)
                error = $"[r] crc error {request.crc} != {actual}";
        }

        // Requests complete on the main thread, where the routines that wait for them run.
        Engine.Post(() => request.Done(error));
    }

    private static IEnumerator FileWritterCoroutine(FileWriteRequest request)
    {
        string? error;
        if (request.downloaded is { } downloaded)
        {
            error = Place(request, s_crc32, downloaded);
            yield return Wait.EndOfFrame;
        }
        else if (request.bytes is { } bytes)
        {
            error =
                request.crc != 0 && GenCrc32_Coroutine(bytes) is var actual && actual != request.crc
                    ? $"[w] crc error {request.crc} != {actual}"
                    : Write(request.filename!, bytes);
            yield return Wait.EndOfFrame;
        }
        else
        {
            // The file is read and hashed in one pass; the check waits a frame, as for a file read whole.
            error = Read(s_crc32, request.filename!, request.crc, out long actual);
            yield return Wait.EndOfFrame;
            if (error is null && request.crc != 0)
            {
                if (actual != request.crc)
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
            return WriteFault(error);
        }
    }

    /// <summary>The same texts as for downloaded bytes, since to the loader's callers it is the same download.</summary>
    private static string? Place(FileWriteRequest request, Crc32 calculator, string downloaded)
    {
        long crc = request.crc;
        if (crc != 0)
        {
            string? unread = Read(calculator, downloaded, crc, out long actual);
            if (unread is not null)
                return unread;
            if (actual != crc)
                return $"[w] crc error {crc} != {actual}";
        }
        try
        {
            File.Move(downloaded, request.filename!, overwrite: true);
            return null;
        }
        catch (Exception error)
        {
            return WriteFault(error);
        }
    }

    /// <summary>Reads the file through, hashing it unless <paramref name="crc"/> is 0.</summary>
    private static string? Read(Crc32 calculator, string filename, long crc, out long actual)
    {
        actual = 0;
        try
        {
            if (crc != 0)
                actual = HashFile(calculator, filename);
            else
                File.OpenRead(filename).Dispose();
            return null;
        }
        catch (Exception error)
        {
            return "[r]" + error.Message;
        }
    }

    /// <summary>One file's check and write, which a routine can yield to wait for.</summary>
    public sealed class FileWriteRequest(string filename, byte[]? bytes, long crc, string? downloaded = null) : Request
    {
        public string? error { get; private set; }

        /// <summary>The full target path, until the request is done.</summary>
        public string? filename { get; private set; } = filename;

        /// <summary>What to write, or null to check the file that is there; cleared when the request is done.</summary>
        public byte[]? bytes { get; private set; } = bytes;

        /// <summary>The expected CRC-32, from 0 to 4294967295; 0 for no check.</summary>
        public long crc { get; } = crc;

        /// <summary>Where a download that went straight to disk lies, beside <see cref="filename"/>.</summary>
        internal string? downloaded { get; private set; } = downloaded;

        internal Crc32? crcChecker { get; set; }

        public long GenCrc32(byte[] buffer) => Hash(crcChecker ??= new Crc32(), buffer);

        public void Done(string? err)
        {
            (filename, bytes, downloaded, error) = (null, null, null, err);
            Complete();
        }
    }
}
