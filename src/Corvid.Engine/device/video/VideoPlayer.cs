using CorvidEngine.Audio;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CorvidEngine.Devices;

/// <summary>Plays a film into a texture, on real time. It needs the ffmpeg program, and raises its error event without it.</summary>
public sealed class VideoPlayer : Behaviour
{
    /// <summary>A path, or a file or web address.</summary>
    public string Url = "";
    public bool PlayOnEnable;
    public bool Loop;

    /// <summary>The texture's size; the film is fitted into it.</summary>
    public int Width = 1280;
    public int Height = 720;

    /// <summary>Is given the texture, when set.</summary>
    public RawImage? Target;

    /// <summary>Plays the sound, when set.</summary>
    public AudioSource? Speaker;

    private VideoDecoder? _decoder;
    private double _startTime;

    public delegate void PlayerHandler(VideoPlayer player);
    public delegate void FrameHandler(VideoPlayer player, long frame);
    public delegate void TimeHandler(VideoPlayer player, double seconds);
    public delegate void ErrorHandler(VideoPlayer player, string message);

    /// <summary>Raised when the first frame is ready.</summary>
    public event PlayerHandler? Prepared;
    public event PlayerHandler? Started;
    public event FrameHandler? FrameReady;

    /// <summary>Raised with each frame that is shown.</summary>
    public event TimeHandler? TimeChanged;

    /// <summary>Raised at the film's end, also when it loops.</summary>
    public event PlayerHandler? Finished;

    /// <summary>Without a handler the error is logged.</summary>
    public event ErrorHandler? ErrorReceived;

    public Texture2D? Texture { get; private set; }
    public bool IsPrepared { get; private set; }

    /// <summary>True from the call to play on, also while the film is being prepared.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The frame that is shown; -1 before the first.</summary>
    public long Frame { get; private set; } = -1;
    public double Seconds => Math.Max(0, Frame) / (double)VideoDecoder.FrameRate;

    public void Prepare()
    {
        if (_decoder is not null || !IsActiveAndEnabled)
            return;

        if (!Texture.IsAlive() || Texture.Width != Width || Texture.Height != Height)
        {
            Destroy(Texture);
            Texture = new Texture2D(Width, Height);
        }
        Frame = -1;
        _decoder = new VideoDecoder(Url, Width, Height, withSound: Speaker.IsAlive());
    }

    public void Play()
    {
        Prepare();
        IsPlaying = _decoder is not null;
    }

    public void Stop()
    {
        if (_decoder?.Sound is not null)
            Speaker.OrNull()?.Stop();
        _decoder?.Dispose();
        _decoder = null;
        IsPlaying = IsPrepared = false;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnFrame()
    {
        if (_decoder is not { } decoder)
            return;

        if (decoder.IsOver)
            End(decoder.Error ?? (IsPrepared ? null : "It has no frames."));
        else if (!IsPrepared && decoder.HasFrame)
        {
            IsPrepared = true;
            Raise(Prepared);
        }
        else if (IsPrepared && IsPlaying)
            ShowDueFrame(decoder);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroyed() => Destroy(Texture);

    private void Raise(PlayerHandler? handlers) =>
        Guard.Each(handlers, this, static (handler, player) => handler(player));

    private void ShowDueFrame(VideoDecoder decoder)
    {
        bool isFirst = Frame < 0;
        if (isFirst)
            _startTime = Time.RealPrecise;

        byte[]? latest = null;
        for (
            ;
            Frame + 1 <= (Time.RealPrecise - _startTime) * VideoDecoder.FrameRate && decoder.TakeFrame() is { } frame;
            Frame++
        )
            latest = frame;
        if (latest is null || !Texture.IsAlive())
            return;

        Texture.Write(new PixelRect(0, 0, Texture.Width, Texture.Height), latest);
        if (isFirst)
        {
            if (Target.IsAlive())
                Target.Texture = Texture;
            Speaker.OrNull()?.PlayOneShot(decoder.Sound);
            Raise(Started);
        }
        // Each listener is heard by itself, so one that fails keeps no other from its frame.
        Guard.Each(FrameReady, this, static (handler, player) => handler(player, player.Frame));
        Guard.Each(TimeChanged, this, static (handler, player) => handler(player, player.Seconds));
    }

    private void End(string? error)
    {
        Stop();
        if (error is null)
        {
            if (Loop)
                Play();
            Raise(Finished);
            return;
        }

        string message = $"The video {Url} cannot be played: {error}";
        if (ErrorReceived is null)
            EngineLog.Error(message);
        Guard.Each(ErrorReceived, (Player: this, message), static (handler, x) => handler(x.Player, x.message));
    }
}
