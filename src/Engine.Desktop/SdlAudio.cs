using SDL;
using static SDL.SDL3;

namespace Sevens.Engine.Desktop;

/// <summary>Streams the host's mix to the default sound device through an SDL audio stream. Without
/// a device it says so once on stderr and the game plays silently.</summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    /// <summary>What the device is kept fed with: enough to ride out a slow frame.</summary>
    private const int TargetQueuedSamples = AudioMixer.SampleRate / 15;
    private const int MaxQueuedSamples = AudioMixer.SampleRate / 4;

    private readonly float[] buffer = new float[4096];
    private readonly SDL_AudioStream* stream;

    private SdlAudio(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Opens the default device, or returns null (after one line on stderr) when there is none.</summary>
    public static SdlAudio? Open(AudioMixer mixer)
    {
        if (!MayHaveDevice() || !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Console.Error.WriteLine("No sound device found: playing without sound.");
            return null;
        }
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = AudioMixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, IntPtr.Zero);
        if (stream == null)
        {
            Console.Error.WriteLine("No sound device found: playing without sound.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        mixer.HasOutput = true;
        return new SdlAudio(stream);
    }

    /// <summary>On Linux a machine with neither sound cards nor a sound server has nothing to open;
    /// asking anyway only fills the terminal with the sound library's complaints.</summary>
    private static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    /// <summary>Moves what the mixer has made into the stream, topping it up with silence when the
    /// mixer fell behind, and never letting it grow past a quarter second.</summary>
    public void Pump(AudioMixer mixer)
    {
        var queued = SDL_GetAudioStreamQueued(stream) / sizeof(float);
        while (true)
        {
            var n = mixer.Read(buffer);
            if (n == 0) break;
            if (queued + n <= MaxQueuedSamples) Put(n);
            queued += n;
        }
        if (queued < TargetQueuedSamples / 2)
        {
            var pad = Math.Min(buffer.Length, TargetQueuedSamples - queued);
            Array.Clear(buffer, 0, pad);
            Put(pad);
        }
    }

    private void Put(int samples)
    {
        fixed (float* p = buffer) SDL_PutAudioStreamData(stream, (IntPtr)p, samples * sizeof(float));
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
