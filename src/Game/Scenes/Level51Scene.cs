using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 51: an empty bookcase with seven places on its shelf and, below it, seven
/// numbered books lying cover up in no particular order.</summary>
public sealed class Level51Scene : SceneBuilder
{
    public override string SceneName => "Level51";

    /// <summary>How many slots the shelf has (and how many books there are).</summary>
    public const int BookCount = 7;

    /// <summary>Which book lies on each starting place, top row left to right, then the bottom row.</summary>
    public static readonly int[] BooksOnPlaces = [4, 1, 6, 3, 0, 5, 2];

    private const float ShelfY = 330f;
    private const float ShelfPitch = 124f;

    /// <summary>Canvas position of shelf slot <paramref name="k"/>.</summary>
    public static Vector2 ShelfSlotPosition(int k) =>
        new((k - (BookCount - 1) / 2f) * ShelfPitch, ShelfY + Level51Pictures.ShelfHeight / 2f - 84f - Level51Pictures.SpineHeight / 2f + 4f);

    /// <summary>Canvas position of starting place <paramref name="i"/> (four on top, three below).</summary>
    public static Vector2 PlacePosition(int i) =>
        i < 4 ? new Vector2((i - 1.5f) * 235f, -250f) : new Vector2((i - 5) * 235f, -580f);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "Bookcase", Level51Pictures.Shelf, new Vector2(0, ShelfY),
            new Vector2(Level51Pictures.ShelfWidth, Level51Pictures.ShelfHeight));
        UiKit.Label(canvas, "Caption", "Shelve them in order: 1 → 7", new Vector2(0, 40), new Vector2(1000, 80), 50f, Palette.InkSoft);

        var marks = UiKit.Group(canvas, "PlaceMarks");
        for (var i = 0; i < BookCount; i++)
            UiKit.Image(marks, $"PlaceMark{i + 1}", Level51Pictures.Place, PlacePosition(i),
                new Vector2(Level51Pictures.CoverWidth, Level51Pictures.CoverHeight));

        var shelf = UiKit.Group(canvas, "ShelfSlots");
        var shelfSlots = new List<Transform>();
        for (var k = 0; k < BookCount; k++)
            shelfSlots.Add(UiKit.Group(shelf, $"ShelfSlot{k + 1}", ShelfSlotPosition(k), new Vector2(ShelfPitch, Level51Pictures.SpineHeight)).Transform);

        // the books hang under their starting places, which are drawn after the shelf
        var places = UiKit.Group(canvas, "Places");
        var initialSlots = new List<Transform>();
        var books = new List<DraggableBook>();
        for (var i = 0; i < BookCount; i++)
        {
            var place = UiKit.Group(places, $"Place{i + 1}", PlacePosition(i), new Vector2(Level51Pictures.CoverWidth, Level51Pictures.CoverHeight));
            initialSlots.Add(place.Transform);
            var id = BooksOnPlaces[i];
            var book = UiKit.Group(place, $"Book{id + 1}", Vector2.Zero, new Vector2(Level51Pictures.CoverWidth, Level51Pictures.CoverHeight));
            var cover = UiKit.Image(book, $"Book{id + 1}Cover", Level51Pictures.Cover(id), Vector2.Zero,
                new Vector2(Level51Pictures.CoverWidth, Level51Pictures.CoverHeight), raycastTarget: true);
            var spine = UiKit.Image(book, $"Book{id + 1}Spine", Level51Pictures.Spine(id), Vector2.Zero,
                new Vector2(Level51Pictures.SpineWidth, Level51Pictures.SpineHeight), raycastTarget: true);
            spine.Enabled = false;
            books.Add(book.AddComponent<DraggableBook>(b =>
            {
                b.bookID = id;
                b.coverImage = cover;
                b.spineImage = spine;
            }));
        }

        scene.CreateObject("Level51Manager").AddComponent<Level51Manager>(m =>
        {
            m.bookshelfSlots = shelfSlots;
            m.initialSlots = initialSlots;
            m.allSlots = shelfSlots.Concat(initialSlots).ToList();
            m.books = books;
        });

        LevelChrome.Build(scene, 51,
            "Drag the books onto the shelf in order: book 1 on the far left, then 2, 3 and so on up to book 7 on the right. " +
            "A book can be moved again, or put back down below.");
    }
}
