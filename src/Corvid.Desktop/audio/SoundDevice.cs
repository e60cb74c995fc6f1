/*
 * Plays the mixer's sound through one SDL stream and records through another, both as 32-bit float
 * samples. Playback runs by callback from the constructor to Dispose: SDL asks Feed for data, and
 * Feed takes it from AudioMixer. Recording is driven by the caller, who calls Open, then Read as
 * often as needed, then Close.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CorvidEngine.Audio;
using SDL;
using static SDL.SDL3;

namespace Corvid.Desktop;

/// <summary>The system's loudspeaker, fed from the mixer, and its microphone. Without them the game runs on in silence.</summary>
internal sealed unsafe class SoundDevice : IMicrophoneDevice, IDisposable
{
    private readonly bool _hasStarted = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    private readonly SDL_AudioStream* _output;
    private SDL_AudioStream* _input;

    public SoundDevice()
    {
        SDL_AudioSpec format = Format(2, AudioMixer.Frequency);
        _output = _hasStarted ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0) : null;
        if (_output is null)
        {
            EngineLog.Info($"There is no sound device ({SDL_GetError()}); the game will be silent.");
            return;
        }

        // The mixer joins the frame when it is first used, which must be on this thread.
        AudioMixer.Mix([]);
        // SDL opens the device paused, so Feed is not called before this line, when the mixer has
        // already joined the frame.
        SDL_ResumeAudioStreamDevice(_output);
    }

    public bool IsPresent
    {
        get
        {
            using SDLArray<SDL_AudioDeviceID>? devices = _hasStarted ? SDL_GetAudioRecordingDevices() : null;
            return devices is { Count: > 0 };
        }
    }

    public bool Open(int frequency)
    {
        SDL_AudioSpec format = Format(1, frequency);
        // With no callback, recorded samples queue in the stream until Read fetches them.
        _input = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        return _input is not null && SDL_ResumeAudioStreamDevice(_input);
    }

    public int Read(Span<float> samples)
    {
        // SDL counts in bytes and returns a negative number on failure, which becomes 0 here; 4096
        // bytes are returned as 1024 samples.
        fixed (float* first = samples)
            return Math.Max(0, SDL_GetAudioStreamData(_input, (nint)first, samples.Length * sizeof(float)))
                / sizeof(float);
    }

    public void Close()
    {
        // Destroying the stream also closes the device opened with it. The field is cleared
        // because Dispose calls Close again.
        SDL_DestroyAudioStream(_input);
        _input = null;
    }

    public void Dispose()
    {
        Close();
        SDL_DestroyAudioStream(_output);
        if (_hasStarted)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static SDL_AudioSpec Format(int channels, int frequency) =>
        new()
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = channels,
            freq = frequency,
        };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint unused, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int BlockSamples = 1024;
        float* block = stackalloc float[BlockSamples];
        // Whole blocks are sent, so the request is rounded up: for 5000 bytes, two blocks of 4096
        // go out and the surplus waits in the stream.
        for (; wantedBytes > 0; wantedBytes -= BlockSamples * sizeof(float))
        {
            AudioMixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
