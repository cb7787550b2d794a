using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 18: two 7-bar digits; solved when both read a number and they add up to 7 (a 2
/// and a 5, either way round). Checked after every single bar change.</summary>
public sealed class Level18Manager : Component
{
    public DigitalNumber? number1;
    public DigitalNumber? number2;

    protected override void Start() => Device.SleepTimeout = Device.NeverSleep;

    public void CheckForSuccess()
    {
        if (number1 == null || number2 == null) return;
        var a = number1.GetCurrentNumber();
        var b = number2.GetCurrentNumber();
        Log.Info(string.Format("숫자1: {0}, 숫자2: {1}, 합계: {2}", a, b, a + b));
        if (a > 0 && b > 0 && a + b == 7)
        {
            Log.Info(string.Format("성공! 숫자1: {0}, 숫자2: {1}", a, b));
            OnSuccess();
        }
    }

    private void OnSuccess()
    {
        Log.Info("레벨 성공!");
        number1?.DisableBars();
        number2?.DisableBars();
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(18);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
