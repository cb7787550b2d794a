using System.Diagnostics;
using Sevens.Engine;
using Sevens.Game;

namespace Sevens.Bench;

/// <summary>Cost of headless frames of a real scene: the game's logic without drawing.</summary>
public static class FrameBench
{
    /// <summary>Median microseconds of one frame of <paramref name="scene"/> (after a warm-up).</summary>
    public static double MedianFrameMicroseconds(string scene, int frames = 2000)
    {
        var host = new Host(new HostOptions { Catalog = new GameScenes(), SettingsStore = new MemorySettingsStore(), Seed = 1 });
        host.Start(scene);
        for (var i = 0; i < 200; i++) host.Frame(1f / 60f);
        var samples = new double[frames];
        var sw = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            host.Frame(1f / 60f);
            samples[i] = sw.Elapsed.TotalMicroseconds;
        }
        Array.Sort(samples);
        return samples[frames / 2];
    }
}
