using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The first title: a click on the big 7 spins it three times, faster and faster, then
/// opens the menu. Also the exit question, which holds the spin while it is asked.</summary>
public sealed class TitleButtonManager : Component
{
    public SceneObject? number7Button;
    public float initialSpinSpeed = 360f;
    public float maxSpinSpeed = 1080f;
    public int totalRotations = 3;
    public SceneObject? exitPanel;

    private bool IsExitQuestionShown => exitPanel.IsAlive() && exitPanel!.ActiveInHierarchy;

    public void OnStartGame() => StartRoutine(SpinAndLoadMenu());

    public void OnExitButtonClicked() => exitPanel?.SetActive(true);

    public void OnYesButtonClicked()
    {
        Device.Quit();
        Log.Info("게임이 종료되었습니다.");
    }

    public void OnNoButtonClicked() => exitPanel?.SetActive(false);

    private IEnumerator<Wait> SpinAndLoadMenu()
    {
        var speed = initialSpinSpeed;
        var turned = 0f;
        var target = totalRotations * 360f;
        var acceleration = (maxSpinSpeed - initialSpinSpeed) / totalRotations;
        // The exit question holds the spin: opening the menu would take the question away unanswered.
        while (turned < target || IsExitQuestionShown)
        {
            if (!IsExitQuestionShown)
            {
                var dt = Time.DeltaTime;
                if (speed < maxSpinSpeed) speed += acceleration * dt;
                number7Button?.Transform.Rotate(speed * dt);
                turned += speed * dt;
            }
            yield return Wait.NextFrame;
        }
        Settings.SetInt(LevelProgress.LastPlayedLevelKey, 0);
        Scenes.Load("Menu");
    }
}
