namespace CorvidEngine.Audio;

/// <summary>
/// Voice messages: records the microphone into a <see cref="VoiceFile"/>, stores it on the voice server and fetches it
/// back by its id, asks a speech-to-text endpoint for its words, and plays it. Completions are held until
/// <see cref="Poll"/>, which hands them over on the calling thread. There is one engine to a process.
/// </summary>
public sealed class VoiceMessages
{
    /// <summary>The mode of messages that are stored and turned into text, the only one there is.</summary>
    public const int MessageMode = 2;

    /// <summary>The longest voice message that is fetched, in bytes: far above what the longest recording takes.</summary>
    public const long LongestMessageBytes = 16L << 20;

    private const float LongestRecording = 60f;

    // Files that were uploaded lately, by id, for their words.
    private const int KeptUploads = 8;

    private static VoiceMessages? s_engine;

    private readonly Queue<Action> _due = new();
    private readonly Dictionary<string, byte[]> _uploads = [];
    private readonly Queue<string> _uploadOrder = new();
    private Listener _listener = new();
    private string _appId = "";
    private string _appKey = "";
    private bool _isInitialised;
    private bool _isPaused;
    private AudioClip? _recording;
    private string _recordingFile = "";
    private AudioSource? _player;
    private string? _playingFile;

    static VoiceMessages() => Engine.Stopped += () => s_engine = null;

    private VoiceMessages() { }

    /// <summary>The address that takes a posted form with the file "voice" and answers with its id; the file is then fetched from this address, a slash and the id.</summary>
    public string ServerAddress { get; set; } = "";

    /// <summary>Whether messages are given words; without a <see cref="Audio.SpeechToText.Address"/>, they have none.</summary>
    public bool TurnsSpeechIntoText => Audio.SpeechToText.IsAvailable;

    /// <summary>The identity under which the device is known. It stays on the device.</summary>
    public string OpenId { get; private set; } = "";

    /// <summary>What is playing now, or null.</summary>
    public AudioClip? PlayingClip => _playingFile is null ? null : _player.OrNull()?.Clip;

    public static VoiceMessages GetEngine() => s_engine ??= new VoiceMessages();

    /// <summary>The id and key are secrets of the application: they are kept here and never written out.</summary>
    public void SetAppInfo(string appId, string appKey, string openId) =>
        (_appId, _appKey, OpenId) = (appId, appKey, openId);

    /// <summary>Needs a server address.</summary>
    public int Init()
    {
        _isInitialised =
            Uri.TryCreate(ServerAddress, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https";
        return _isInitialised ? VoiceCode.Accepted : VoiceCode.NotReady;
    }

    public void Subscribe(
        Action<int> keyApplied,
        Action<int, string, string> uploaded,
        Action<int, string, string> translated,
        Action<int, string, string> downloaded,
        Action<int, string> played
    ) => _listener = new Listener(keyApplied, uploaded, translated, downloaded, played);

    /// <summary>Only <see cref="MessageMode"/> is known.</summary>
    public void SetMode(int mode)
    {
        if (mode != MessageMode)
            EngineLog.Warning($"Voice mode {mode} is not known; messages stay in mode {MessageMode}.");
    }

    /// <summary>The key is granted when the application has both its id and its key.</summary>
    public int ApplyMessageKey(int timeoutMilliseconds)
    {
        if (!_isInitialised)
            return VoiceCode.NotReady;
        int code = _appId != "" && _appKey != "" ? VoiceCode.KeyGranted : VoiceCode.KeyRefused;
        _due.Enqueue(() => _listener.KeyApplied?.Invoke(code));
        return VoiceCode.Accepted;
    }

    /// <summary>Hands over what has completed since the last poll, and notices the end of a playing file.</summary>
    public void Poll()
    {
        if (_isPaused)
            return;

        if (_playingFile is not null && !(_player.IsAlive() && _player.IsPlaying))
            AnnouncePlayed();
        for (int count = _due.Count; count > 0 && _due.TryDequeue(out Action? delivery); count--)
            delivery();
    }

    // Apart from the poll, so that a poll with nothing to announce makes no closure.
    private void AnnouncePlayed()
    {
        string file = _playingFile!;
        _playingFile = null;
        _due.Enqueue(() => _listener.Played?.Invoke(VoiceCode.Played, file));
    }

    /// <summary>Holds completions back until <see cref="Resume"/>.</summary>
    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    public int StartRecording(string filePath)
    {
        if (!_isInitialised)
            return VoiceCode.NotReady;
        if (!Microphone.IsAvailable)
            return VoiceCode.NoDevice;
        if ((_recording = Microphone.Start(LongestRecording, VoiceFile.Frequency)) is null)
            return VoiceCode.NoDevice;
        _recordingFile = filePath;
        return VoiceCode.Accepted;
    }

    /// <summary>Ends the recording and writes it to the file that was named at its start.</summary>
    public int StopRecording()
    {
        if (_recording is not { } clip)
            return VoiceCode.NotReady;

        int recorded = Microphone.Position;
        Microphone.End();
        _recording = null;
        try
        {
            WriteBeside(_recordingFile, VoiceFile.Encode(clip.Samples.AsSpan(0, recorded)));
            return VoiceCode.Accepted;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The recording could not be written: {error.Message}");
            return VoiceCode.BadFile;
        }
    }

    public int UploadRecordedFile(string filePath, int timeoutMilliseconds)
    {
        if (!_isInitialised)
            return VoiceCode.NotReady;
        if (!TryRead(filePath, out byte[] bytes))
            return VoiceCode.BadFile;

        var form = new WebForm();
        form.AddFile("voice", bytes);
        UrlRequest request = UrlRequest.Post(ServerAddress, form, timeoutMilliseconds / 1000f);
        request.Completed += _ =>
        {
            string id = Succeeded(request) ? request.Text.Trim() : "";
            if (id != "")
                Keep(id, bytes);
            else
                EngineLog.Warning($"A voice message was not stored: {request.Error ?? "no id came back"}");
            _due.Enqueue(() =>
                _listener.Uploaded?.Invoke(id != "" ? VoiceCode.Uploaded : VoiceCode.UploadFailed, filePath, id)
            );
        };
        return VoiceCode.Accepted;
    }

    /// <summary>Without a speech-to-text address, the words come back empty at the next poll.</summary>
    public int SpeechToText(string fileId, int language, int timeoutMilliseconds)
    {
        if (!_isInitialised)
            return VoiceCode.NotReady;
        if (!_uploads.TryGetValue(fileId, out byte[]? bytes))
            return VoiceCode.BadFile;
        if (!TurnsSpeechIntoText)
        {
            _due.Enqueue(() => _listener.Translated?.Invoke(VoiceCode.Translated, fileId, ""));
            return VoiceCode.Accepted;
        }

        UrlRequest request = Audio.SpeechToText.Ask(bytes, timeoutMilliseconds / 1000f);
        request.Completed += _ =>
        {
            bool hasWords = Audio.SpeechToText.HasWords(request);
            if (!hasWords)
                EngineLog.Warning($"A voice message was not turned into text: {request.Error}");
            _due.Enqueue(() =>
                _listener.Translated?.Invoke(
                    hasWords ? VoiceCode.Translated : VoiceCode.TranslateFailed,
                    fileId,
                    hasWords ? request.Text : ""
                )
            );
        };
        return VoiceCode.Accepted;
    }

    public int DownloadRecordedFile(string fileId, string filePath, int timeoutMilliseconds)
    {
        if (!_isInitialised)
            return VoiceCode.NotReady;

        UrlRequest request = UrlRequest.Get(
            $"{ServerAddress.TrimEnd('/')}/{Uri.EscapeDataString(fileId)}",
            timeoutMilliseconds / 1000f,
            longestBytes: LongestMessageBytes
        );
        request.Completed += _ =>
        {
            bool isStored = Succeeded(request) && request.Bytes.Length > 0 && TryWrite(filePath, request.Bytes);
            if (!isStored)
                EngineLog.Warning($"The voice message {fileId} was not fetched: {request.Error ?? "it is empty"}");
            _due.Enqueue(() =>
                _listener.Downloaded?.Invoke(
                    isStored ? VoiceCode.Downloaded : VoiceCode.DownloadFailed,
                    filePath,
                    fileId
                )
            );
        };
        return VoiceCode.Accepted;
    }

    public int PlayRecordedFile(string filePath)
    {
        if (!_isInitialised)
            return VoiceCode.NotReady;
        AudioClip clip;
        try
        {
            clip = VoiceFile.Decode(File.ReadAllBytes(filePath));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Warning($"The voice message {filePath} cannot be played: {error.Message}");
            return VoiceCode.BadFile;
        }

        if (!_player.IsAlive())
        {
            var holder = new GameObject("VoiceMessagePlayer");
            holder.KeepAcrossScenes();
            _player = holder.AddComponent<AudioSource>();
        }
        StopPlayFile();
        _player.Clip = clip;
        _player.Play();
        _playingFile = filePath;
        return VoiceCode.Accepted;
    }

    /// <summary>Ends playing without a completion.</summary>
    public int StopPlayFile()
    {
        _playingFile = null;
        _player.OrNull()?.Stop();
        return VoiceCode.Accepted;
    }

    private static bool Succeeded(UrlRequest request) => request is { TransportError: null, Status: >= 200 and < 300 };

    private static bool TryRead(string path, out byte[] bytes)
    {
        try
        {
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The voice message {path} cannot be read: {error.Message}");
            bytes = [];
            return false;
        }
    }

    private static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            WriteBeside(path, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The voice message {path} cannot be written: {error.Message}");
            return false;
        }
    }

    private static void WriteBeside(string path, byte[] bytes)
    {
        string temporary = path + ".part";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    private void Keep(string id, byte[] bytes)
    {
        if (_uploads.TryAdd(id, bytes))
            _uploadOrder.Enqueue(id);
        while (_uploadOrder.Count > KeptUploads)
            _uploads.Remove(_uploadOrder.Dequeue());
    }

    private sealed record Listener(
        Action<int>? KeyApplied = null,
        Action<int, string, string>? Uploaded = null,
        Action<int, string, string>? Translated = null,
        Action<int, string, string>? Downloaded = null,
        Action<int, string>? Played = null
    );
}
