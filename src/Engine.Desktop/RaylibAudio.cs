using Raylib_cs;
using Sevens.Engine;

namespace Sevens.Engine.Desktop;

/// <summary>Streams the host's mix to the sound device. Without a device it says so once on stderr
/// and the game plays silently.</summary>
internal sealed unsafe class RaylibAudio : IDisposable
{
    private const int Chunk = 1024;
    private readonly float[] buffer = new float[Chunk];
    private readonly AudioStream stream;
    private readonly bool ready;

    public RaylibAudio(AudioMixer mixer)
    {
        if (!MayHaveDevice())
        {
            Console.Error.WriteLine("No sound device found: playing without sound.");
            return;
        }
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            Console.Error.WriteLine("No sound device found: playing without sound.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(Chunk);
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
        mixer.HasOutput = true;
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

    public void Pump(AudioMixer mixer)
    {
        if (!ready) return;
        var guard = 0;
        while (Raylib.IsAudioStreamProcessed(stream) && guard++ < 4)
        {
            var n = mixer.Read(buffer);
            Array.Clear(buffer, n, Chunk - n);
            fixed (float* p = buffer) Raylib.UpdateAudioStream(stream, p, Chunk);
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
