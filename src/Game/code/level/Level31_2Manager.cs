using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 31, the parking lot: the level is solved as soon as the target car has been driven
/// out to the right past <see cref="successXPosition"/>. Shares its scene with the plank board of
/// <see cref="Level31Manager"/>; whichever board is solved first finishes the level.</summary>
public sealed class Level31_2Manager : Component
{
    public SceneObject? targetCar;
    public LevelSuccessHandler? successHandler;
    public float successXPosition = 1.6f;
    public Button? resetButton;

    private bool isLevelComplete;
    private Level31Manager? plankBoard;

    public bool IsLevelComplete => isLevelComplete;

    protected override void Start()
    {
        plankBoard = FindFirst<Level31Manager>();
        resetButton?.OnClick.AddListener(ResetLevel);
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void Update()
    {
        // Once the planks have solved the level it is on its way to the next one: no second success.
        if (isLevelComplete || plankBoard is { isLevelCompleted: true } || targetCar == null) return;
        if (targetCar.Transform.Position.X > successXPosition) CompleteLevel();
    }

    private void CompleteLevel()
    {
        isLevelComplete = true;
        Log.Info("Level Completed!");
        if (successHandler != null) successHandler.HandleSuccess(31);
        else Log.Warning("SuccessHandler is not assigned!");
    }

    public void ResetLevel()
    {
        // A solved level is on its way to the next one: a reset must not throw that away.
        if (isLevelComplete || plankBoard is { isLevelCompleted: true }) return;
        Scenes.Load(Scenes.ActiveSceneName);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
