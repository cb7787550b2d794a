/*
 * Drives the rounds of level 56 as a state machine in which SetState makes each transition. A
 * press on the action button leaves Ready, MoveBox slides the box in, and its arrival starts
 * GameActive, where Update drains the slider. An empty slider or another press leads to Checking,
 * which scores the box and passes straight on to Cleanup. Once the box has left, MoveBox goes to
 * Success or back to Ready, and from Ready it starts the next round itself. Drops come in through
 * OnItemDragEnd, and the pictures drawn for the round wait in currentMenuImages until the check
 * reads them.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 56: pack the box to the menu. A box slides in, the menu shows a random choice of
/// items, and the player drags the matching items into the box's slots in menu order before the
/// time bar empties (or hands the box in early with the action button). A right box scores a
/// point, a wrong one costs one (never below 0); 7 points finish the level.</summary>
public sealed class Level56Manager : Component
{
    public Slider? slider;
    public Button? actionButton;
    public TextLabel? scoreText;
    public SceneObject? boxObject;
    /// <summary>
    /// Order matters: the item in slot i is compared with picture i of currentMenuImages.
    /// </summary>
    public Transform[] boxSlots = [];
    public SceneObject[] menuSlots = [];
    public SceneObject[] itemObjects = [];
    /// <summary>
    /// Paired with itemObjects by index; an item beyond the end of this array is not moved back
    /// between rounds.
    /// </summary>
    public Transform[] itemStartPositions = [];
    public Sprite[] menuImages = [];
    public List<Sprite> currentMenuImages = new();
    /// <summary>
    /// Recomputed from the score on each entry to GameActive, so a value set beforehand does not
    /// last into play.
    /// </summary>
    public float sliderSpeed = 0.01f;
    public float boxMoveDuration = 4f;
    public LevelSuccessHandler? successHandler;

    private GameState currentState = GameState.Ready;
    private int score;

    public GameState CurrentState => currentState;

    public int Score => score;

    protected override void Start()
    {
        if (slider != null) slider.Value = 100f;
        if (scoreText != null) scoreText.Text = "0";
        actionButton?.OnClick.AddListener(OnActionButtonPressed);
        // The state is already Ready here, so this returns at once without running PrepareGame;
        // the assignments above give the first round its display.
        SetState(GameState.Ready);
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void Update()
    {
        if (currentState == GameState.GameActive) UpdateSlider();
    }

    /// <summary>
    /// Records the new state, then runs its entry action once. Asking for the current state does
    /// nothing, so an entry action cannot be restarted by a repeated request.
    /// </summary>
    public void SetState(GameState newState)
    {
        if (newState == currentState) return;
        currentState = newState;
        switch (newState)
        {
            case GameState.Ready:
                PrepareGame();
                break;
            case GameState.BoxMoving:
            {
                // The box keeps its height and travels from x = -7 to 0; MoveBox takes the end
                // value 0 to mean arrival.
                var y = boxObject?.Transform.Position.Y ?? 0f;
                StartRoutine(MoveBox(new Vector3(-7f, y, 0f), new Vector3(0f, y, 0f), boxMoveDuration));
                break;
            }
            case GameState.GameActive:
                if (slider != null) slider.Value = 100f;
                // The drain per second grows with the score: 0.14 at 0 points, 0.14 + 0.015 * 6 =
                // 0.23 at 6 points.
                sliderSpeed = 0.14f + 0.015f * score;
                AssignRandomMenuImages();
                break;
            case GameState.Checking:
                // This calls SetState again for Cleanup from inside the switch. It works because
                // currentState was assigned before the switch and nothing after the call touches
                // it.
                EvaluateResult();
                break;
            case GameState.Cleanup:
            {
                var y = boxObject?.Transform.Position.Y ?? 0f;
                StartRoutine(MoveBox(new Vector3(0f, y, 0f), new Vector3(7f, y, 0f), boxMoveDuration));
                break;
            }
            case GameState.Success:
                Log.Info("Game Complete!");
                successHandler?.HandleSuccess(56);
                break;
        }
    }

    /// <summary>
    /// Acts in two states only: it starts a round from Ready and hands the box in from GameActive.
    /// Presses while the box moves or after success are ignored.
    /// </summary>
    public void OnActionButtonPressed()
    {
        if (currentState == GameState.Ready) SetState(GameState.BoxMoving);
        else if (currentState == GameState.GameActive) SetState(GameState.Checking);
    }

    /// <summary>
    /// Settles a drop by its target: no slot sends the item home, its own slot takes it back, a
    /// slot held by another item refuses it, and a free slot receives it.
    /// </summary>
    public void OnItemDragEnd(SceneObject item, Slot56? slot)
    {
        var draggable = item.GetComponent<DraggableItem>();
        var previous = draggable?.GetCurrentSlot();
        Log.Info(string.Format("[DEBUG] Item {0}: Current Slot Before Move = {1}", draggable?.itemID ?? -1, previous != null ? previous.slotID : -1));
        if (slot == null)
        {
            Log.Info("Item " + item.Name + " returned to initial position.");
            draggable?.ResetToInitialPosition();
        }
        else if (slot.IsOccupied && slot.currentItem == item)
        {
            // Lifted and put back onto its own slot: it sits there again. (Sent home instead, it
            // would leave an empty slot that still counts it as held and refuses every other item.)
            Log.Info(string.Format("Placing Item {0} in Slot {1}", item.Name, slot.slotID));
            item.Transform.SetParent(slot.Transform);
            item.Transform.LocalPosition = Vector3.Zero;
        }
        else if (slot.IsOccupied)
        {
            Log.Warning(string.Format("Cannot place Item {0} in Slot {1} as it is already occupied.", item.Name, slot.slotID));
            draggable?.ResetToInitialPosition();
            // The item goes home, so the slot it was lifted from is free again rather than
            // staying blocked by an item that is no longer in it.
            if (previous != null && previous.currentItem == item)
            {
                previous.RemoveItem();
                draggable?.SetCurrentSlot(null);
            }
        }
        else
        {
            // The old slot is emptied before the new one takes the item, so that one item is not
            // held by two slots.
            if (previous != null)
            {
                previous.RemoveItem();
                Log.Info(string.Format("Item {0} removed from Slot {1}", item.Name, previous.slotID));
            }
            Log.Info(string.Format("Placing Item {0} in Slot {1}", item.Name, slot.slotID));
            draggable?.SetCurrentSlot(slot);
            slot.ReceiveItem(item);
        }
        DebugSlotAndItemStates();
    }

    private void PrepareGame()
    {
        if (slider != null) slider.Value = 100f;
        if (scoreText != null) scoreText.Text = score.ToString();
        ResetSlotsAndItems();
    }

    /// <summary>
    /// Slides the box in a straight line over the duration in seconds, then chooses the next state
    /// from the end's x. Without a box it stops before any state change, so the round goes no
    /// further.
    /// </summary>
    private IEnumerator<Wait> MoveBox(Vector3 start, Vector3 end, float duration)
    {
        if (boxObject == null) yield break;
        boxObject.Transform.Position = start;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            boxObject.Transform.Position = start + (end - start) * t;
            yield return Wait.NextFrame;
        }
        // Sets the exact end, whatever the last frame's step was.
        boxObject.Transform.Position = end;
        // The exact comparison holds because callers pass a literal 0, not a computed position.
        if (end.X == 0f)
        {
            SetState(GameState.GameActive);
        }
        else if (end.X > 0f)
        {
            if (score >= 7)
            {
                SetState(GameState.Success);
            }
            else
            {
                // Ready clears the slots and items first; the simulated press then starts the next
                // round, so the player presses only for the first one.
                SetState(GameState.Ready);
                OnActionButtonPressed();
            }
        }
    }

    /// <summary>
    /// Without a slider no time runs out, and a round ends only by the action button.
    /// </summary>
    private void UpdateSlider()
    {
        if (slider == null) return;
        slider.Value -= sliderSpeed * Time.DeltaTime;
        if (slider.Value <= 0f)
        {
            slider.Value = 0f;
            SetState(GameState.Checking);
        }
    }

    private void AssignRandomMenuImages()
    {
        // Each menu slot needs its own entry of menuImages. With too few, the method returns and
        // currentMenuImages keeps its earlier content.
        if (menuImages.Length < menuSlots.Length)
        {
            Log.Error("Menu images must be equal or greater than menu slots!");
            return;
        }
        // Shuffles a copy, so menuImages keeps its order; taking from the front then uses no entry
        // twice.
        var pictures = new List<Sprite>(menuImages);
        Shuffle(pictures);
        currentMenuImages = pictures.Take(menuSlots.Length).ToList();
        for (var i = 0; i < menuSlots.Length; i++)
        {
            var renderer = menuSlots[i].GetComponent<SpriteRenderer>();
            if (renderer == null)
            {
                Log.Error(string.Format("Menu slot {0} has no sprite renderer!", i));
                continue;
            }
            renderer.Sprite = currentMenuImages[i];
        }
    }

    /// <summary>
    /// Fixes the list from the back: each pass swaps a random entry of the unfixed part into its
    /// last place. Four entries take three swaps, into places 3, 2 and 1.
    /// </summary>
    private void Shuffle<T>(List<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            // The upper bound must be exclusive, since k = n would index past the end on the first
            // pass.
            var k = Random.Range(0, n);
            n--;
            (list[n], list[k]) = (list[k], list[n]);
        }
    }

    private void EvaluateResult()
    {
        // A wrong box at 0 points gives Math.Max(-1, 0) = 0.
        score = CheckItemsInSlots() ? score + 1 : Math.Max(score - 1, 0);
        if (scoreText != null) scoreText.Text = score.ToString();
        SetState(GameState.Cleanup);
    }

    /// <summary>
    /// Passes only if each box slot is occupied and shows the menu picture of the same index; the
    /// first mismatch fails the box.
    /// </summary>
    private bool CheckItemsInSlots()
    {
        for (var i = 0; i < boxSlots.Length; i++)
        {
            var slot = boxSlots[i].SceneObject.GetComponent<Slot56>();
            if (slot == null || !slot.IsOccupied) return false;
            // The item is looked for among the slot's children, so a placed item must be parented
            // to its slot to count.
            var item = boxSlots[i].SceneObject.GetComponentInChildren<DraggableItem>();
            if (item == null) return false;
            var shown = item.SceneObject.GetComponent<SpriteRenderer>()?.Sprite;
            // Compares the Sprite objects themselves, so items must use the same instances as
            // menuImages; an equal-looking copy fails. A box slot beyond the drawn menu fails too:
            // with 2 pictures, slot 2 cannot match.
            if (i >= currentMenuImages.Count || !ReferenceEquals(shown, currentMenuImages[i])) return false;
        }
        return true;
    }

    /// <summary>
    /// Clears both sides of the link, the slots' items and the items' slots. If only one were
    /// cleared, the next round would start with records that disagree.
    /// </summary>
    private void ResetSlotsAndItems()
    {
        foreach (var slot in FindAll<Slot56>()) slot.RemoveItem();
        for (var j = 0; j < itemObjects.Length; j++)
        {
            var item = itemObjects[j];
            if (j < itemStartPositions.Length) item.Transform.Position = itemStartPositions[j].Position;
            item.GetComponent<DraggableItem>()?.SetCurrentSlot(null);
        }
    }

    private void DebugSlotAndItemStates()
    {
        Log.Info("=== Debugging Slot and Item States ===");
        foreach (var slot in FindAll<Slot56>())
            Log.Info(string.Format("Slot {0}: Occupied = {1}, Current Item = {2}", slot.slotID, slot.IsOccupied, slot.GetCurrentItemName()));
        foreach (var item in FindAll<DraggableItem>())
        {
            var slot = item.GetCurrentSlot();
            Log.Info(string.Format("Item {0}: Current Slot = {1}", item.itemID, slot != null ? slot.slotID.ToString() : "None"));
        }
        Log.Info("======================================");
    }
}
