using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The wire-tile puzzle of levels 72 and 85: wire tiles, 7 to a row, feed the streetlights
/// from one target tile. A lamp is lit when the tile under it points up and an unbroken chain of
/// matching wire ends leads from it to the target tile, which must point down to the supply. With
/// every lamp lit the tiles lock and a vehicle drives across the screen before the level is finished.
/// The two levels differ only in how they finish and whether they keep the screen awake.</summary>
public abstract class WireTileManager : Component
{
    /// <summary>Tiles per row of `wireButtons`.</summary>
    private const int RowLength = 7;

    /// <summary>Car speed in canvas units per second.</summary>
    private const float CarSpeed = 800f;

    public List<Image> streetlights = [];
    public Sprite? lightOnSprite;
    public Sprite? lightOffSprite;
    public List<WireButton> wireButtons = [];
    public List<WireButton> targetButtons = [];
    public WireButton? button18;
    public SceneObject? carObject;
    public AudioClip? successClip;

    private AudioSource? audioSource;
    private bool isLevelCompleted;

    public bool IsLevelCompleted => isLevelCompleted;

    /// <summary>Levels of the first series keep the screen awake while they are played.</summary>
    protected abstract bool KeepsScreenAwake { get; }

    /// <summary>Hands the finished level to the scene's success handler.</summary>
    protected abstract void HandleLevelSuccess();

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        InitializeButtons();
        UpdateStreetlightStates();
        if (KeepsScreenAwake) Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy()
    {
        if (KeepsScreenAwake) Device.SleepTimeout = Device.SystemSetting;
    }

    protected override void Update()
    {
        if (isLevelCompleted) return;
        UpdateStreetlightStates();
        if (AllStreetlightsLit()) OnLevelSuccess();
    }

    /// <summary>Shows every tile turned from its drawing: one quarter turn at even positions, two at odd.</summary>
    public void InitializeButtons()
    {
        for (var i = 0; i < wireButtons.Count; i++) wireButtons[i].SetRotationState(i % 2 == 0 ? 1 : 2);
    }

    public void UpdateStreetlightStates()
    {
        for (var i = 0; i < streetlights.Count; i++)
        {
            var lit = IsStreetlightLit(i);
            streetlights[i].Sprite = lit ? lightOnSprite : lightOffSprite;
            Log.Info(string.Format("Streetlight {0} is {1}", i + 1, lit ? "ON" : "OFF"));
        }
    }

    public bool AllStreetlightsLit()
    {
        if (button18 == null || !button18.HasNumber(3)) return false;
        return streetlights.All(s => s.Sprite == lightOnSprite);
    }

    public bool IsStreetlightLit(int index)
    {
        // A lamp without a tile under it has nothing to feed it.
        if (button18 == null || index < 0 || index >= targetButtons.Count) return false;
        var start = targetButtons[index];
        return button18.HasNumber(3) && start.HasNumber(1) && CheckPathToTarget(start, button18);
    }

    public bool CheckPathToTarget(WireButton start, WireButton target) => DFS(start, target, []);

    public bool DFS(WireButton current, WireButton target, HashSet<WireButton> visited)
    {
        if (current == target) return true;
        visited.Add(current);
        foreach (var next in current.ConnectedButtons)
        {
            if (!visited.Contains(next) && IsConnected(current, next) && DFS(next, target, visited)) return true;
        }
        return false;
    }

    public bool IsConnected(WireButton a, WireButton b)
    {
        var ia = wireButtons.IndexOf(a);
        var ib = wireButtons.IndexOf(b);
        if (ia < 0 || ib < 0) return false;
        var (first, second) = ia < ib ? (a, b) : (b, a);
        return Math.Abs(ia - ib) switch
        {
            1 => first.HasNumber(2) && second.HasNumber(4),
            RowLength => first.HasNumber(3) && second.HasNumber(1),
            _ => false,
        };
    }

    public void OnLevelSuccess()
    {
        if (isLevelCompleted) return;
        isLevelCompleted = true;
        foreach (var tile in wireButtons) tile.DisableButton();
        if (carObject != null) StartRoutine(DriveCarAcrossScreen());
        else Log.Error("자동차 오브젝트가 설정되지 않았습니다.");
    }

    private IEnumerator<Wait> DriveCarAcrossScreen()
    {
        var car = carObject!.RectTransform!;
        var canvas = carObject.GetComponentInParent<Canvas>();
        var width = canvas?.RectTransform?.Size.X ?? Screen.Width;
        var start = car.AnchoredPosition;
        var end = start + new Vector2(2f * width, 0f);
        var duration = Vector2.Distance(start, end) / CarSpeed;
        if (audioSource != null && successClip != null) audioSource.PlayOneShot(successClip);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            car.AnchoredPosition = start + (end - start) * (elapsed / duration);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        car.AnchoredPosition = end;
        HandleLevelSuccess();
    }
}
