/*
 * Gives each button a random quarter-turn offset and tracks it in buttonRotations, the record that
 * decides success; the transforms only display it. A click goes through RotateButton, which
 * updates the record, turns the picture and then checks all angles. Once all are 0, CompleteLevel
 * locks the buttons and reports to the success handler.
 */
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 14: picture buttons start turned by 90, 180 or 270 degrees; each click turns one a
/// further 90 degrees, and the level is finished when every picture stands upright.</summary>
public sealed class Level14Manager : Component
{
    public Button[] buttons = [];
    public LevelSuccessHandler? successHandler;

    private readonly Dictionary<Button, int> buttonRotations = new();
    private bool levelCompleted;

    protected override void Start()
    {
        InitializeButtons();
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    private void InitializeButtons()
    {
        foreach (var button in buttons)
        {
            // Yields 90, 180 or 270 but never 0, so no picture starts upright.
            var angle = 90 * Random.Range(1, 4);
            Turn(button, angle);
            buttonRotations[button] = angle;
            button.OnClick.AddListener(() => RotateButton(button));
        }
    }

    private static void Turn(Button button, int angle)
    {
        // Turns the picture alone where the button has one, otherwise the whole button.
        var picture = button.Image?.Transform ?? button.Transform;
        picture.LocalRotation = angle;
    }

    private void RotateButton(Button button)
    {
        if (levelCompleted) return;
        // Wrapping keeps upright at exactly 0, the value CheckForSuccess looks for: 270 + 90 = 360
        // becomes 0.
        var angle = (buttonRotations[button] + 90) % 360;
        buttonRotations[button] = angle;
        Turn(button, angle);
        CheckForSuccess();
    }

    private void CheckForSuccess()
    {
        foreach (var angle in buttonRotations.Values)
            if (angle != 0) return;
        CompleteLevel();
    }

    private void CompleteLevel()
    {
        levelCompleted = true;
        Log.Info("Level Completed!");
        foreach (var button in buttons) button.Interactable = false;
        if (successHandler != null) successHandler.HandleSuccess(14);
        else Log.Error("SuccessHandler is not assigned!");
    }
}
