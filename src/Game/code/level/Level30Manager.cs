using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 30: a picture holds findable objects; each one tapped for the first time gets a
/// red circle and counts a point. 7 points solve the level.</summary>
public sealed class Level30Manager : Component
{
    public Template? redCirclePrefab;
    public TextLabel? scoreText;
    public LevelSuccessHandler? successHandler;

    private int currentScore;
    private readonly HashSet<SceneObject> clickedObjects = new();

    protected override void Start()
    {
        UpdateScoreText();
        Device.SleepTimeout = Device.NeverSleep;
    }

    public void HandleObjectClick(SceneObject clickedObject)
    {
        if (clickedObjects.Contains(clickedObject)) return;
        if (redCirclePrefab != null) Spawn(redCirclePrefab, clickedObject.Transform.Position);
        clickedObjects.Add(clickedObject);
        currentScore++;
        UpdateScoreText();
        if (currentScore > 6) successHandler?.HandleSuccess(30);
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = currentScore.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
