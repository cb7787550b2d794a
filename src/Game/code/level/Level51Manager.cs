using System.Globalization;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 51: books lie with their covers up beside an empty bookshelf. A book dropped on
/// the shelf shows its spine; the level is solved when shelf slot k holds book k for every slot.</summary>
public sealed class Level51Manager : Component
{
    /// <summary>The shelf slots, left to right.</summary>
    public List<Transform> bookshelfSlots = [];

    /// <summary>The places where the books lie at first.</summary>
    public List<Transform> initialSlots = [];

    /// <summary>Every place a book can be dropped on: the shelf and the starting places.</summary>
    public List<Transform> allSlots = [];

    public List<DraggableBook> books = [];

    private readonly Dictionary<Transform, DraggableBook?> slotBookMap = new();
    private bool isLevelCompleted;

    /// <summary>The book a slot holds, or none.</summary>
    public DraggableBook? BookIn(Transform slot) => slotBookMap.GetValueOrDefault(slot);

    public bool IsLevelCompleted => isLevelCompleted;

    protected override void Start()
    {
        InitializeSlotBookMap();
        Device.SleepTimeout = Device.NeverSleep;
    }

    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    // The starting places are entered empty too, although books lie on them: a book may be put
    // down on a starting place where another one still lies.
    private void InitializeSlotBookMap()
    {
        slotBookMap.Clear();
        foreach (var slot in allSlots) slotBookMap[slot] = null;
    }

    /// <summary>True when the slot is one of the level's and holds no book.</summary>
    public bool IsSlotAvailable(Transform? slot) =>
        slot != null && slotBookMap.TryGetValue(slot, out var book) && book == null;

    public void AssignBookToSlot(DraggableBook book, Transform slot)
    {
        if (!IsSlotAvailable(slot)) return;
        slotBookMap[slot] = book;
        UpdateBookAppearance(book, slot);
    }

    public void RemoveBookFromSlot(Transform? slot)
    {
        if (slot != null && slotBookMap.ContainsKey(slot)) slotBookMap[slot] = null;
    }

    private void UpdateBookAppearance(DraggableBook book, Transform slot)
    {
        if (bookshelfSlots.Contains(slot)) book.ShowSpineImage();
        else book.ShowCoverImage();
    }

    public void CheckCompletion()
    {
        if (isLevelCompleted) return;
        for (var k = 0; k < bookshelfSlots.Count; k++)
        {
            var book = BookIn(bookshelfSlots[k]);
            if (book == null || book.bookID != k)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "책장 슬롯 {0}에 잘못된 책이 있습니다.", k + 1));
                return;
            }
        }
        OnLevelSuccess();
    }

    private void OnLevelSuccess()
    {
        if (isLevelCompleted) return;
        isLevelCompleted = true;
        foreach (var book in books) book.DisableDragging();
        Log.Info("Level Completed!");
        var handler = FindFirst<LevelSuccessHandler>();
        if (handler != null) handler.HandleSuccess(51);
        else Log.Warning("LevelSuccessHandler가 설정되지 않았습니다.");
    }
}
