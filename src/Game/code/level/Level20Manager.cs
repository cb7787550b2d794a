using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 20: seven buttons pressed in a hidden order (their order in <see cref="buttons"/>).
/// A wrong press starts over; the first button of the order always counts as a fresh start. The
/// buttons say nothing: the level is finished one second after the seventh right press.</summary>
public sealed class Level20Manager : Component
{
    public Button[] buttons = [];

    private int currentSequenceIndex;
    private bool isLevelCompleted;

    protected override void Start()
    {
        if (buttons.Length != 7)
        {
            Log.Error("버튼 배열에 7개의 버튼이 설정되지 않았습니다.");
            return;
        }
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i;
            buttons[i]?.OnClick.AddListener(() => OnButtonClicked(index));
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void OnButtonClicked(int buttonIndex)
    {
        if (isLevelCompleted) return;
        if (buttonIndex == currentSequenceIndex)
        {
            Log.Info(string.Format("버튼 {0}을 올바르게 눌렀습니다.", buttonIndex + 1));
            currentSequenceIndex++;
            if (currentSequenceIndex >= buttons.Length) StartRoutine(HandleSuccess());
            return;
        }
        Log.Info(string.Format("잘못된 버튼 {0}을 눌렀습니다. 초기화합니다.", buttonIndex + 1));
        if (buttonIndex == 0)
        {
            currentSequenceIndex = 1;
            Log.Info("1번 버튼이 눌렸으므로 currentSequenceIndex를 1로 설정합니다.");
        }
        else
        {
            currentSequenceIndex = 0;
        }
    }

    private IEnumerator<Wait> HandleSuccess()
    {
        isLevelCompleted = true;
        Log.Info("레벨 성공! 1초 대기 후 성공 처리");
        yield return Wait.Seconds(1f);
        var handler = FindFirst<LevelSuccessHandler>();
        if (handler != null) handler.HandleSuccess(20);
        else Log.Warning("LevelSuccessHandler가 설정되지 않았습니다.");
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
