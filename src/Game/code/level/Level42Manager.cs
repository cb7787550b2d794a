using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 42: spot the difference. Each of the 7 differences has a spot in both pictures;
/// tapping either marks both with a red circle and counts one. 7 found differences finish the level.</summary>
public sealed class Level42Manager : Component
{
    /// <summary>The spots, two per difference: entries 2k and 2k + 1 belong to difference k.</summary>
    public SceneObject[] circleObjects = [];
    public Template? redCirclePrefab;
    public TextLabel? scoreText;

    private readonly HashSet<int> clickedPairs = [];
    private int score;

    protected override void Start()
    {
        ShowScore();
        for (var i = 0; i < circleObjects.Length; i++)
            circleObjects[i].GetComponent<CircleController>()?.Initialize(this, i / 2);
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    /// <summary>A spot reports a tap; the position is not used.</summary>
    public void OnCircleClicked(int pairIndex, System.Numerics.Vector3 position)
    {
        if (!clickedPairs.Add(pairIndex)) return;
        score++;
        ShowScore();
        foreach (var spot in circleObjects)
        {
            var controller = spot.GetComponent<CircleController>();
            if (controller == null || controller.GetPairIndex() != pairIndex) continue;
            if (redCirclePrefab != null) Spawn(redCirclePrefab, spot.Transform.Position);
        }
        if (score == 7) StartRoutine(HandleLevelSuccess());
    }

    private void ShowScore()
    {
        if (scoreText != null) scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator<Wait> HandleLevelSuccess()
    {
        Log.Info("Level Completed!");
        yield return Wait.Seconds(1f);
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(42);
    }
}
