using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 11: every wheel must stand at angle 0, its picture upright as drawn. The wheels
/// call <see cref="CheckSuccess"/> after each drag.</summary>
public sealed class Level11Manager : Component
{
    public RotatableWheel[] wheels = [];

    protected override void Start() => Device.SleepTimeout = Device.NeverSleep;

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    public void CheckSuccess()
    {
        foreach (var wheel in wheels)
            if (!wheel.IsAligned()) return;
        HandleSuccess();
    }

    private void HandleSuccess()
    {
        Log.Info("Level Completed!");
        foreach (var wheel in wheels) wheel.LockRotation();
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(11);
    }
}
