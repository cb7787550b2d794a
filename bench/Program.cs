using System.Globalization;
using Sevens.Bench;

// The benchmark. Without options: headless figures, one line each, "name: value unit".
// --window: every scene in a real window against a bare SDL window (needs a display);
// --window --scenes A,B: only those scenes, without the startup runs; --startup: only the startup runs.
if (args.Contains("--bare-window")) return WindowBench.BareWindowProcess();
if (args.Contains("--startup")) return WindowBench.RunStartup();
if (args.Contains("--window"))
{
    var only = Array.IndexOf(args, "--scenes") is var i and >= 0 && i + 1 < args.Length ? args[i + 1].Split(',') : null;
    return WindowBench.Run(only);
}

var figures = new List<(string name, Func<double> measure, string unit)>
{
    ("Level01 headless frame (median)", () => FrameBench.MedianFrameMicroseconds("Level01"), "µs"),
    ("Physics step, 200 bodies (median)", () => PhysicsBench.MedianStepMicroseconds(), "µs"),
};
foreach (var (name, measure, unit) in figures)
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1:0.0} {2}", name, measure(), unit));
return 0;
