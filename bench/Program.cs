using System.Globalization;
using Sevens.Bench;

// The benchmark: prints one line per figure, "name: value unit".
var figures = new List<(string name, Func<double> measure, string unit)>
{
    ("Level01 headless frame (median)", () => FrameBench.MedianFrameMicroseconds("Level01"), "µs"),
    ("Physics step, 200 bodies (median)", () => PhysicsBench.MedianStepMicroseconds(), "µs"),
};
foreach (var (name, measure, unit) in figures)
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1:0.0} {2}", name, measure(), unit));
