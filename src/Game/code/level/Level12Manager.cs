/*
 * Deals seven pictures twice onto 14 buttons and runs the turns of the game. Start wires each
 * button to OnButtonClick, which turns a card up and, on the second card of a turn, starts the
 * CheckMatch routine. Both share revealedCount, firstRevealed and secondRevealed; CheckMatch
 * clears them once it has judged the pair, and until then further clicks are ignored. The seventh
 * match hands over to LevelSuccessHandler.
 */
using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 12: memory pairs. 14 cards hide 7 pictures twice; two cards turned up at a time
/// stay up if they match and turn back after half a second if not. 7 pairs finish the level.</summary>
public sealed class Level12Manager : Component
{
    public Button[] buttons = [];
    public Sprite[] cardImages = [];
    public TextLabel? scoreText;

    private int score;
    private int revealedCount;
    private Button? firstRevealed;
    private Button? secondRevealed;
    private bool isChecking;
    private readonly Dictionary<Button, Sprite> buttonToImageMap = new();
    private LevelSuccessHandler? successHandler;

    protected override void Start()
    {
        successHandler = FindFirst<LevelSuccessHandler>();
        InitializeGame();
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    private void InitializeGame()
    {
        // A wrong setup leaves the map empty and the buttons without listeners, so the board stays
        // inert; the dealing loop below relies on exactly 14 buttons for its 14 shuffled entries.
        if (buttons.Length != 14)
        {
            Log.Error("버튼 개수가 14개가 아닙니다. 버튼 배열을 확인하세요!");
            return;
        }
        if (cardImages.Length < 7)
        {
            Log.Error("카드 이미지가 충분하지 않습니다. 최소 7개의 이미지를 준비하세요!");
            return;
        }
        var images = GetShuffledImages();
        for (var i = 0; i < buttons.Length; i++)
        {
            var card = buttons[i];
            buttonToImageMap[card] = images[i];
            card.OnClick.AddListener(() => OnButtonClick(card));
        }
        UpdateScoreText();
    }

    private List<Sprite> GetShuffledImages()
    {
        var list = new List<Sprite>(14);
        for (var i = 0; i < 7; i++)
        {
            list.Add(cardImages[i]);
            list.Add(cardImages[i]);
        }
        // Shuffles from the end: k falls in 0 to n - 1, then n drops to the last unsettled slot
        // and the two swap. With n = 14 the first swap settles slot 13, the next slot 12.
        var n = list.Count;
        while (n > 1)
        {
            var k = Random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
        return list;
    }

    private void OnButtonClick(Button clickedButton)
    {
        // Keeps a card from being paired with itself and a third card from being turned up while
        // two await judgement.
        if (isChecking || revealedCount == 2 || !buttonToImageMap.ContainsKey(clickedButton) || clickedButton == firstRevealed) return;
        RevealButton(clickedButton);
        if (revealedCount == 0)
        {
            firstRevealed = clickedButton;
            revealedCount = 1;
        }
        else if (revealedCount == 1)
        {
            secondRevealed = clickedButton;
            revealedCount = 2;
            StartRoutine(CheckMatch());
        }
    }

    private void RevealButton(Button button)
    {
        if (button.Image is { } image) image.Sprite = buttonToImageMap[button];
    }

    private void HideButton(Button button)
    {
        if (button.Image is { } image) image.Sprite = null;
    }

    private IEnumerator<Wait> CheckMatch()
    {
        isChecking = true;
        yield return Wait.Seconds(0.5f);
        var first = firstRevealed!;
        var second = secondRevealed!;
        // Both cards of a pair were dealt the same Sprite object, so comparing references is
        // enough.
        if (ReferenceEquals(buttonToImageMap[first], buttonToImageMap[second]))
        {
            // Matched cards stay in the map, so switching them off is what keeps them out of later
            // turns.
            first.Interactable = false;
            second.Interactable = false;
            score++;
            UpdateScoreText();
            if (score == 7) OnLevelSuccess();
        }
        else
        {
            HideButton(first);
            HideButton(second);
        }
        revealedCount = 0;
        firstRevealed = null;
        secondRevealed = null;
        isChecking = false;
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    private void OnLevelSuccess()
    {
        Log.Info("Level Completed!");
        if (successHandler != null) successHandler.HandleSuccess(12);
        else Log.Warning("LevelSuccessHandler가 설정되지 않았습니다.");
    }
}
