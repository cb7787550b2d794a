using System.Diagnostics;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Bench;

/// <summary>Cost of one physics step with 200 bodies piling up in a walled box (circles and boxes,
/// contacts everywhere, a few triggers), measured as a headless frame that runs exactly one step.</summary>
public static class PhysicsBench
{
    private sealed class PileScene : ISceneCatalog
    {
        public IReadOnlyList<string> BuildList => ["Pile"];

        public void Build(string name, Scene scene)
        {
            Camera.Create(scene);
            Static(scene, new Vector2(0f, -4.8f), new Vector2(6f, 0.4f), false);
            Static(scene, new Vector2(-2.9f, 0f), new Vector2(0.4f, 10f), false);
            Static(scene, new Vector2(2.9f, 0f), new Vector2(0.4f, 10f), false);
            for (var i = 0; i < 4; i++) Static(scene, new Vector2(-1.8f + i * 1.2f, -2f), new Vector2(0.6f, 0.6f), true);
            for (var i = 0; i < 200; i++)
            {
                var o = scene.CreateObject("Body" + i);
                o.Transform.Position = new Vector3(-2.4f + i % 16 * 0.3f, -4f + i / 16 * 0.35f, 0f);
                o.AddComponent<Rigidbody2D>();
                if (i % 2 == 0) o.AddComponent<CircleCollider2D>(c => c.Radius = 0.13f);
                else o.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(0.24f, 0.24f));
            }
        }

        private static void Static(Scene scene, Vector2 at, Vector2 size, bool trigger)
        {
            var o = scene.CreateObject("Static");
            o.Transform.Position = new Vector3(at, 0f);
            o.AddComponent<BoxCollider2D>(b => { b.Size = size; b.IsTrigger = trigger; });
        }
    }

    /// <summary>Median microseconds of one physics step of the 200-body pile (after it has settled a little).</summary>
    public static double MedianStepMicroseconds(int steps = 1000)
    {
        var host = new Host(new HostOptions { Catalog = new PileScene(), SettingsStore = new MemorySettingsStore(), Seed = 1 });
        host.Start("Pile");
        var step = host.Time.FixedDeltaTime;
        for (var i = 0; i < 150; i++) host.Frame(step);
        var samples = new double[steps];
        var sw = new Stopwatch();
        for (var i = 0; i < steps; i++)
        {
            sw.Restart();
            host.Frame(step);
            samples[i] = sw.Elapsed.TotalMicroseconds;
        }
        Array.Sort(samples);
        return samples[steps / 2];
    }
}
