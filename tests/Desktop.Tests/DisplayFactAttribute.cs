namespace Sevens.Desktop.Tests;

/// <summary>A test that needs a display: without DISPLAY it is reported as skipped (and CI, which
/// always provides a virtual screen, fails on any skip).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "needs a display: run under xvfb-run";
    }
}
