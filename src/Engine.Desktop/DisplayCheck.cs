namespace Sevens.Engine.Desktop;

/// <summary>Tells, before any window is opened, whether there is a display to open it on.</summary>
public static class DisplayCheck
{
    public static bool HasDisplay(out string message)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var x = Environment.GetEnvironmentVariable("DISPLAY");
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            {
                message = "No display found (DISPLAY is not set). Start Sevens from a desktop session, or under a virtual screen: xvfb-run -a dotnet run --project src/Sevens";
                return false;
            }
        }
        message = "";
        return true;
    }
}
