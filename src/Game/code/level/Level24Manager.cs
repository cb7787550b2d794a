using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 24: whack-a-mole on a grid of hole buttons. Each wave shows one or two moles,
/// real (+1) or fake (-1), each good for one tap; the waves shorten as the score rises, and a score
/// of 7 ends the game and finishes the level.</summary>
public sealed class Level24Manager : Component
{
    /// <summary>Mole types as the waves pick them.</summary>
    public const int RealMole = 1;
    public const int FakeMole = 2;

    /// <summary>No wave is shorter than this, however high the score.</summary>
    public const float ShortestWave = 0.5f;

    public Button[] moleButtons = [];
    public TextLabel? scoreText;
    public Sprite? holeImage;
    public Sprite? moleImage;
    public Sprite? fakeMoleImage;
    public float moleShowDuration = 1.5f;
    public float moleInterval = 0.5f; // kept for the scene data; the waves follow each other directly
    public int requiredScore = 7;
    public AudioSource? moleSound01;
    public AudioSource? moleSound02;

    private int score;
    private bool isGameRunning = true;
    private bool[] isClickable = [];
    private LevelSuccessHandler? successHandler;

    public int Score => score;

    public bool IsGameRunning => isGameRunning;

    /// <summary>Whether the hole at that index shows a mole that has not been tapped yet.</summary>
    public bool IsClickable(int index) => index >= 0 && index < isClickable.Length && isClickable[index];

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler>();
        isClickable = new bool[moleButtons.Length];
        StartGame();
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void StartGame()
    {
        score = 0;
        UpdateScoreText();
        StartRoutine(SpawnMoles());
    }

    /// <summary>Length of a wave at the current score.</summary>
    public float WaveDuration() => MathF.Max(moleShowDuration - 0.1f * score, ShortestWave);

    private IEnumerator<Wait> SpawnMoles()
    {
        while (isGameRunning)
        {
            for (var i = 0; i < moleButtons.Length; i++)
            {
                SetImage(moleButtons[i], holeImage);
                isClickable[i] = false;
            }

            var count = Random.Range(1, 3);
            for (var n = 0; n < count && moleButtons.Length > 0; n++)
            {
                var index = Random.Range(0, moleButtons.Length);
                var type = Random.Range(1, 3);
                var button = moleButtons[index];
                SetImage(button, type == RealMole ? moleImage : fakeMoleImage);
                isClickable[index] = true;
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => OnMoleClicked(type, index));
            }

            yield return Wait.Seconds(WaveDuration());
        }
    }

    private void OnMoleClicked(int moleType, int buttonIndex)
    {
        if (!IsClickable(buttonIndex)) return;
        if (moleType == FakeMole)
        {
            PlayFrom(moleSound02);
            score--;
        }
        else
        {
            PlayFrom(moleSound01);
            score++;
        }
        UpdateScoreText();
        SetImage(moleButtons[buttonIndex], holeImage);
        isClickable[buttonIndex] = false;

        if (score >= requiredScore) EndGame();
    }

    private void EndGame()
    {
        isGameRunning = false;
        foreach (var button in moleButtons)
        {
            SetImage(button, holeImage);
            button.OnClick.RemoveAllListeners();
        }
        for (var i = 0; i < isClickable.Length; i++) isClickable[i] = false;
        Log.Info("Game Completed!");
        successHandler?.HandleSuccess(24);
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = string.Format(CultureInfo.InvariantCulture, " {0}", score);
    }

    private static void PlayFrom(AudioSource? source)
    {
        if (source == null) return;
        source.Stop(); // a quick second hit starts the sound over
        source.Play();
    }

    private static void SetImage(Button button, Sprite? sprite)
    {
        if (button.Image is { } image) image.Sprite = sprite;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
