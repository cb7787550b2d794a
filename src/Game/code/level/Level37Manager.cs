using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 37: the music box plays a seven-note melody on the note buttons; the player plays
/// it back. A wrong note clears the attempt; the right seven notes set a star flying and solve the
/// level. The notes' sounds are the buttons' own scene actions: this level only listens.</summary>
public sealed class Level37Manager : Component
{
    /// <summary>The note buttons; a note's index is its place in this array.</summary>
    public Button[] noteButtons = [];
    public Button? musicBoxButton;
    public SceneObject? starObject;
    public StarAnimation? starAnimationScript;

    private readonly int[] correctSequence = [0, 0, 4, 4, 5, 5, 4];
    private readonly List<int> playerInput = new();
    private bool isPlayingMusicBox;
    private bool isSuccess;

    private const float NoteSeconds = 0.5f;

    protected override void Start()
    {
        starObject?.SetActive(false);
        for (var i = 0; i < noteButtons.Length; i++)
        {
            var index = i; // each handler keeps its own note
            noteButtons[i].OnClick.AddListener(() => OnNoteButtonClick(index));
        }
        musicBoxButton?.OnClick.AddListener(OnMusicBoxButtonClick);
        Device.SleepTimeout = Device.NeverSleep;
    }

    /// <summary>What a note button's click does for the level: the melody's own presses and presses
    /// after success are not the player's.</summary>
    private void OnNoteButtonClick(int noteIndex)
    {
        if (isPlayingMusicBox || isSuccess) return;
        ProcessPlayerInput(noteIndex);
    }

    public void OnMusicBoxButtonClick()
    {
        if (isPlayingMusicBox || isSuccess) return;
        playerInput.Clear();
        StartRoutine(PlayMusicBoxSequence());
    }

    private IEnumerator<Wait> PlayMusicBoxSequence()
    {
        isPlayingMusicBox = true;
        SetButtonsInteractable(false);
        foreach (var note in correctSequence)
        {
            // The button's scene actions sound the note; the level's own handler ignores it now.
            if (note < noteButtons.Length) noteButtons[note].OnClick.Invoke();
            yield return Wait.Seconds(NoteSeconds);
        }
        SetButtonsInteractable(true);
        isPlayingMusicBox = false;
    }

    private void ProcessPlayerInput(int noteIndex)
    {
        if (playerInput.Count >= correctSequence.Length)
        {
            playerInput.Clear();
            playerInput.Add(noteIndex);
        }
        else if (playerInput.Count > 0 && noteIndex == 0 && playerInput[^1] == 0)
        {
            // More presses of the first note at the start keep the attempt at [0, 0].
            var startsWithTwoZeros = playerInput.Count >= 2 && playerInput[0] == 0 && playerInput[1] == 0;
            if (!startsWithTwoZeros) playerInput.Add(noteIndex);
        }
        else
        {
            playerInput.Add(noteIndex);
        }
        Log.Info("Player Input: " + string.Join(", ", playerInput));
        CheckPlayerInput();
    }

    private void CheckPlayerInput()
    {
        for (var i = 0; i < playerInput.Count; i++)
        {
            if (i >= correctSequence.Length || playerInput[i] != correctSequence[i])
            {
                playerInput.Clear();
                return;
            }
        }
        if (playerInput.Count == correctSequence.Length) StartRoutine(HandleSuccess());
    }

    private IEnumerator<Wait> HandleSuccess()
    {
        isSuccess = true;
        SetButtonsInteractable(false);
        yield return Wait.Seconds(1f);
        starObject?.SetActive(true);
        Log.Info("Playing star animation...");
        if (starAnimationScript != null)
            yield return Wait.For(starAnimationScript.StartRoutine(starAnimationScript.StartAnimation()));
        Log.Info("Level 37 success! Handling success...");
        FindFirst<LevelSuccessHandler>()?.HandleSuccess(37);
    }

    private void SetButtonsInteractable(bool interactable)
    {
        foreach (var b in noteButtons) b.Interactable = interactable;
        if (musicBoxButton != null) musicBoxButton.Interactable = interactable;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;
}
