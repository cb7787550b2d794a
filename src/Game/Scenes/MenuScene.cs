using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The level menu: 11 pages of 7 level buttons (levels 1 to 77), the page arrows with the
/// page dots between them, the way back to the title, and doodles in the margins. Once the ending
/// has been reached, the last page also leads back into the second series.</summary>
public sealed class MenuScene : SceneBuilder
{
    public const int PageCount = 11;
    public const int LevelCount = PageCount * ShellPictures.LevelsPerPage;

    /// <summary>Where the 7 buttons of a page sit: rows of 2, 3 and 2.</summary>
    private static readonly Vector2[] Slots =
    [
        new(-152, 330), new(152, 330),
        new(-304, 40), new(0, 40), new(304, 40),
        new(-152, -250), new(152, -250),
    ];

    /// <summary>Where the shuffled doodles go: the margins around the pages.</summary>
    private static readonly Vector2[] DoodleSpots =
    [
        new(-425, 610), new(425, 610), new(-420, -450), new(420, -450), new(-420, -875), new(0, -880), new(420, -875),
    ];

    /// <summary>Where the way into the second series sits on the last page: under its levels.</summary>
    private static readonly Vector2 SecondSeriesSpot = new(0, -505);

    public override string SceneName => "Menu";

    public override BuildPlace? Place => new(BuildPart.Menu);

    public static string ButtonName(int level) => string.Format(CultureInfo.InvariantCulture, "LevelButton{0:00}", level);

    public static string PageName(int page) => string.Format(CultureInfo.InvariantCulture, "Page{0:00}", page + 1);

    /// <summary>The ending has been reached once the last level of the first series is finished
    /// (the second series raises the same count further).</summary>
    public static bool HasReachedTheEnding(StoredSettings settings) =>
        settings.GetInt(LevelProgress.MaxClearedLevelKey, 0) >= LevelProgress.FirstSeriesLastLevel;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        scene.CreateObject("MenuMusic").AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundBank.LevelMusic;
            a.Loop = true;
            a.Volume = 0.45f;
            a.PlayOnAwake = true;
        });
        var click = ShellKit.UiSound(scene);
        var canvas = UiKit.Canvas(scene);
        var back = scene.CreateObject("BackButtonManager").AddComponent<BackButtonManager>();
        var manager = scene.CreateObject("MenuManager").AddComponent<MenuManager>();

        // Doodles first, so they lie under everything else.
        var doodles = new SceneObject[DoodleSpots.Length];
        for (var i = 0; i < DoodleSpots.Length; i++)
            doodles[i] = UiKit.Image(canvas, $"Doodle{i + 1}", ShellPictures.Doodle(i), DoodleSpots[i], new Vector2(130, 130)).SceneObject;

        var barY = 960f - LevelChrome.BarHeight / 2f;
        UiKit.Image(canvas, "MenuPlate", Pictures.Pill(Palette.Paper, 512, 160), new Vector2(0, barY - 4), new Vector2(480, 132));
        UiKit.Label(canvas, "MenuTitle", "Choose a level", new Vector2(0, barY), new Vector2(460, 110), 56f, Palette.Ink);
        UiKit.Button(canvas, "BackButton", Pictures.IconButton("back", Palette.Teal),
            new Vector2(-540 + 105, barY), new Vector2(150, 150), back.OnBackButtonClicked2).WithClick(click).WithKeys(ShellKit.Back);

        var panels = new SceneObject[PageCount];
        var buttons = new Button[LevelCount];
        var images = new Sprite[LevelCount];
        for (var p = 0; p < PageCount; p++)
        {
            var page = UiKit.Group(canvas, PageName(p));
            panels[p] = page;
            var first = p * ShellPictures.LevelsPerPage + 1;
            var last = first + ShellPictures.LevelsPerPage - 1;
            UiKit.Image(page, "PageRibbon", Pictures.Pill(Palette.Page(p)), new Vector2(0, 612), new Vector2(520, 150));
            UiKit.Label(page, "PageTitle", string.Create(CultureInfo.InvariantCulture, $"Levels {first} – {last}"),
                new Vector2(0, 618), new Vector2(500, 110), 60f, Color.White);
            for (var k = 0; k < ShellPictures.LevelsPerPage; k++)
            {
                var level = first + k;
                var b = UiKit.Button(page, ButtonName(level), ShellPictures.LevelButton(level), Slots[k], new Vector2(272, 272)).WithClick(click);
                b.Tints = ColorTints.Default with { Disabled = Color.White };
                buttons[level - 1] = b;
                images[level - 1] = ShellPictures.LevelButton(level);
            }
            PageDots(page, p);
        }

        // Nothing else leads back to the second title once the ending has played: the last page does.
        if (HasReachedTheEnding(scene.Host.Settings))
        {
            var door = scene.CreateObject("SecondSeries").AddComponent<SecondSeriesDoor>();
            UiKit.Button(panels[^1], "SecondSeriesButton", Pictures.Pill(Palette.TitleNight), SecondSeriesSpot, new Vector2(600, 140),
                door.OnSecondSeriesButtonClicked, "Second series", 56f, Palette.Sun).WithClick(click);
        }

        var left = UiKit.Button(canvas, "LeftButton", Pictures.IconButton("left", Palette.Coral), new Vector2(-345, -690),
            new Vector2(170, 170), manager.OnLeftButtonClicked).WithClick(click);
        var right = UiKit.Button(canvas, "RightButton", Pictures.IconButton("right", Palette.Coral), new Vector2(345, -690),
            new Vector2(170, 170), manager.OnRightButtonClicked).WithClick(click);

        manager.panels = panels;
        manager.levelButtons = buttons;
        manager.levelImages = images;
        manager.lockedImage = ShellPictures.LockedButton;
        manager.leftButton = left;
        manager.rightButton = right;

        var pool = new Sprite[ShellPictures.DoodleCount];
        for (var i = 0; i < pool.Length; i++) pool[i] = ShellPictures.Doodle(i);
        scene.CreateObject("RandomMenuImage").AddComponent<RandomMenuImage>(r =>
        {
            r.menuImages = pool;
            r.menuObjects = doodles;
        });
    }

    /// <summary>A row of 11 dots between the arrows; this page's dot is big and in its colour.</summary>
    private static void PageDots(SceneObject page, int current)
    {
        const float gap = 36f;
        var x0 = -gap * (PageCount - 1) / 2f;
        for (var i = 0; i < PageCount; i++)
        {
            var here = i == current;
            UiKit.Image(page, $"Dot{i + 1}", Pictures.WhiteDisc, new Vector2(x0 + i * gap, -690),
                here ? new Vector2(34, 34) : new Vector2(20, 20), here ? Palette.Page(current) : Palette.InkSoft.WithAlpha(0.35f));
        }
    }
}
