using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 28: 700 to spend on a shelf of 7 priced items. Every tap buys the item once more and
/// puts its picture into the next basket slot; spending exactly 700 solves the level. An item that
/// costs more than the money left, or a full basket short of 700, empties the basket and gives the
/// money back.</summary>
public sealed class Level28Manager : Component
{
    public TextLabel? scoreText;
    public Button[] itemButtons = [];
    public Image[] purchasedItemButtons = [];
    public Sprite?[] itemSprites = [];
    public Sprite? defaultItemSprite;
    public AudioClip? itemSound;

    private AudioSource? audioSource;
    private int score = 700;
    private readonly int[] itemValues = [40, 70, 80, 100, 170, 220, 290];
    private int purchasedCount;
    private bool isGameComplete;
    private int currentTotal;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource == null) Log.Error("AudioSource component is missing on Level28Manager!");
        UpdateScoreText();
        ResetPurchasedItems();
        // the price table has 7 entries: shelf buttons past it would have no price
        for (var i = 0; i < itemButtons.Length && i < itemValues.Length; i++)
        {
            var index = i; // each handler keeps its own index
            itemButtons[i].OnClick.AddListener(() => OnItemButtonClicked(index));
        }
        Device.SleepTimeout = Device.NeverSleep;
    }

    private void ResetPurchasedItems()
    {
        purchasedCount = 0;
        currentTotal = 0;
        foreach (var slot in purchasedItemButtons)
        {
            slot.Enabled = true;
            slot.Sprite = defaultItemSprite;
        }
    }

    private void OnItemButtonClicked(int index)
    {
        if (isGameComplete) return;
        var price = itemValues[index];
        if (score < price)
        {
            RestartGame();
            return;
        }

        PlayItemSound();
        score -= price;
        currentTotal += price;
        UpdateScoreText();

        if (purchasedCount < purchasedItemButtons.Length)
        {
            var slot = purchasedItemButtons[purchasedCount];
            slot.Sprite = index < itemSprites.Length ? itemSprites[index] : null;
            slot.Enabled = true;
            purchasedCount++;
        }

        if (purchasedCount >= purchasedItemButtons.Length && currentTotal < 700) RestartGame();
        else if (score == 0) CompleteGame();
    }

    private void PlayItemSound()
    {
        if (audioSource != null && itemSound != null)
        {
            audioSource.Clip = itemSound;
            audioSource.PlaybackPosition = 0.5f;
            audioSource.Play();
        }
        else
        {
            Log.Warning("Item sound is not set or AudioSource is missing!");
        }
    }

    private void RestartGame()
    {
        Log.Info("Game Over. Restarting...");
        score = 700;
        ResetPurchasedItems();
        UpdateScoreText();
    }

    private void CompleteGame()
    {
        Log.Info("Game Completed!");
        isGameComplete = true;
        foreach (var button in itemButtons) button.Interactable = false;
        StartRoutine(HandleSuccess());
    }

    private IEnumerator<Wait> HandleSuccess()
    {
        yield return Wait.Seconds(0.5f);
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(28);
    }

    private void UpdateScoreText()
    {
        if (scoreText != null) scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
