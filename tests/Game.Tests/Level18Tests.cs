/*
 * Checks the level of two seven-bar digits, both starting as 9, in which bars are moved until one
 * digit reads 5 and the other 2. A first click picks up a lit bar and a second click on a dark bar
 * of the same digit puts it there; Move wraps these two clicks. Reading asks a digit for its
 * number, with −1 for a pattern it does not know, and Solved infers the end of the level from a
 * button that no longer takes clicks. One test builds a small scene of its own to control the
 * order in which components start.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level18Tests
{
    /// <summary>Moves a lit bar to a dark one by two taps: "B>D" picks up bar b and puts it at d.</summary>
    private static void Move(GameHarness game, string digit, string move)
    {
        // Characters 0 and 2 of "B>D" are the bar letters; the sign between them is skipped.
        game.Click($"{digit}Bar{move[0]}");
        game.Click($"{digit}Bar{move[2]}");
    }

    private static int Reading(GameHarness game, string digit) => game.Get<DigitalNumber>(digit).GetCurrentNumber();

    /// <summary>
    /// Looks at one bar of the first digit to stand for the whole board, so it relies on the level
    /// switching that button off when solved.
    /// </summary>
    private static bool Solved(GameHarness game) => !game.Get<Button>("Number1BarA").Interactable;

    [Fact]
    public void Walkthrough_nine_becomes_five_and_nine_becomes_two_and_level_19_opens()
    {
        var game = new GameHarness("Level18");
        game.Step();
        Assert.Equal((9, 9), (Reading(game, "Number1"), Reading(game, "Number2")));

        Move(game, "Number1", "B>D");
        Assert.Equal(5, Reading(game, "Number1"));
        Move(game, "Number2", "C>D");
        // The second digit is half-way here: C has moved but F is still lit, so it does not read 2
        // yet.
        Assert.False(Solved(game));
        Move(game, "Number2", "F>E");
        Assert.Equal(2, Reading(game, "Number2"));
        Assert.True(Solved(game));
        Assert.Contains("성공! 숫자1: 5, 숫자2: 2", game.Host.Log.Lines(LogLevel.Information));

        game.Click("Number1BarA"); // every bar stopped taking clicks
        Assert.Equal(5, Reading(game, "Number1"));

        game.RunUntilScene("Level19", 8f);
        Assert.Equal(18, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Both digits start as 9, so the same moves work on either, and the order of 5 and 2 must not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("Number1", "Number2")]
    [InlineData("Number2", "Number1")]
    public void Five_and_two_solve_whichever_digit_shows_which(string five, string two)
    {
        var game = new GameHarness("Level18");
        game.Step();
        Move(game, two, "C>D");
        Move(game, two, "F>E");
        Assert.False(Solved(game)); // 9 + 2
        Move(game, five, "B>D");
        Assert.True(Solved(game));
        game.RunUntilScene("Level19", 8f);
    }

    /// <summary>
    /// A 9 has A, B, C, F and G lit. Moving B to D leaves A, C, D, F and G, a 5; moving F to D
    /// leaves A, B, C, D and G, a 3. Moving G to D matches no known digit and gives −1.
    /// </summary>
    [Theory]
    [InlineData("", 9)]
    [InlineData("B>D", 5)]
    [InlineData("C>D F>E", 2)]
    [InlineData("F>D", 3)]
    [InlineData("G>D", -1)]
    [InlineData("A>E", -1)]
    [InlineData("B>D D>B", 9)]
    public void A_digit_reads_two_three_five_nine_or_minus_one(string moves, int reading)
    {
        var game = new GameHarness("Level18");
        game.Step();
        foreach (var m in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Move(game, "Number1", m);
        Assert.Equal(reading, Reading(game, "Number1"));
        Assert.False(Solved(game));
    }

    [Fact]
    public void Three_and_five_make_eight_and_do_not_solve()
    {
        var game = new GameHarness("Level18");
        game.Step();
        Move(game, "Number1", "F>D");
        Move(game, "Number2", "B>D");
        Assert.Equal((3, 5), (Reading(game, "Number1"), Reading(game, "Number2")));
        Assert.False(Solved(game));
        Assert.Contains("숫자1: 3, 숫자2: 5, 합계: 8", game.Host.Log.Lines(LogLevel.Information));
    }

    [Fact]
    public void Picking_up_counts_the_bar_as_dark_and_can_finish_the_level()
    {
        var game = new GameHarness("Level18");
        game.Step();
        // a 2 with an extra upper-left bar (reads -1), then a 5 beside it
        game.Get<DigitalNumber>("Number2").SetNumber(2);
        // Lit before the first digit becomes 5, so that 5 and 2 never stand side by side during
        // the set-up.
        game.Get<DigitalBar>("Number2BarF").SetState(DigitalBar.BarState.On);
        game.Get<DigitalNumber>("Number1").SetNumber(5);
        Assert.Equal((5, -1), (Reading(game, "Number1"), Reading(game, "Number2")));
        Assert.False(Solved(game));

        game.Click("Number2BarF"); // lifted, not put down
        Assert.True(game.Get<DigitalBar>("Number2BarF").IsSelected());
        // A lifted bar does not count as lit, so the second digit reads 2 at once and the level
        // ends without the bar being put down.
        Assert.True(Solved(game));
        game.RunUntilScene("Level19", 8f);
    }

    [Fact]
    public void Picking_and_putting_down_follow_the_bar_states()
    {
        var game = new GameHarness("Level18");
        game.Step();
        // Fetches the bar by name for each check, so the asserts below read the state after the
        // latest click.
        DigitalBar Bar(string n) => game.Get<DigitalBar>(n);

        game.Click("Number1BarD"); // dark bar, nothing picked up: nothing happens
        Assert.False(Bar("Number1BarD").IsOn());
        Assert.Equal(9, Reading(game, "Number1"));

        game.Click("Number1BarB");
        Assert.True(Bar("Number1BarB").IsSelected());
        game.Click("Number1BarC"); // another lit bar: the first goes back
        Assert.True(Bar("Number1BarB").IsOn());
        Assert.True(Bar("Number1BarC").IsSelected());
        game.Click("Number1BarC"); // tapping the lifted bar again cancels
        Assert.True(Bar("Number1BarC").IsOn());

        game.Click("Number1BarB");
        game.Click("Number2BarD"); // the other digit's gap: a pick-up stays in its own digit
        Assert.False(Bar("Number2BarD").IsOn());
        // The refused click must not drop the lifted bar either; it stays picked up and can still
        // go to E in its own digit.
        Assert.True(Bar("Number1BarB").IsSelected());
        Assert.Equal(9, Reading(game, "Number2"));

        game.Click("Number1BarE");
        Assert.True(Bar("Number1BarE").IsOn());
        // The source bar must end up dark: neither lit nor still lifted, or the digit would have
        // gained a bar.
        Assert.False(Bar("Number1BarB").IsOn() || Bar("Number1BarB").IsSelected());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Each_look_shows_its_own_picture()
    {
        var game = new GameHarness("Level18");
        game.Step();
        var bar = game.Get<DigitalBar>("Number1BarB");
        var image = game.Get<Image>("Number1BarB");
        Assert.Same(bar.onSprite, image.Sprite);
        game.Click("Number1BarB");
        Assert.Same(bar.selectedSprite, image.Sprite);
        // Putting the bar down at D is what turns B dark, so B's own picture is checked after a
        // click on another bar.
        game.Click("Number1BarD");
        Assert.Same(bar.offSprite, image.Sprite);
        // If the pictures were the same object, the checks above would pass even if the image
        // never changed.
        Assert.NotSame(bar.onSprite, bar.offSprite);
        Assert.NotSame(bar.onSprite, bar.selectedSprite);
    }

    [Fact]
    public void An_unknown_start_number_logs_twice_and_keeps_the_bars_as_built()
    {
        var game = new GameHarness("Level18");
        game.Get<DigitalNumber>("Number1").initialNumber = 4;
        game.Step();
        // The count is exact, so a change in how often the number is applied at the start shows up
        // here.
        Assert.Equal(2, game.Errors.Count(e => e == "숫자 4에 대한 패턴이 정의되지 않았습니다."));
        // The scene builds the digit with the bars of a 9 lit, and a number without a pattern
        // leaves them untouched.
        Assert.Equal(9, Reading(game, "Number1"));
    }

    [Fact]
    public void A_digit_that_starts_before_its_bars_still_sets_them()
    {
        // The digit is created first, so its Start (which sets every bar) runs before the bars' own.
        var host = new Host(new HostOptions { Catalog = new DigitFirstScene(), SettingsStore = new MemorySettingsStore(), Seed = 1 });
        host.Start("DigitFirst");
        host.Frame(1f / 60f);
        var digit = host.Scene.FindAll<DigitalNumber>()[0];
        Assert.Empty(host.Log.Lines(LogLevel.Error));
        Assert.Equal(5, digit.GetCurrentNumber());
        // The images are built without a sprite, so one being present shows that the bar has
        // painted its state.
        Assert.All(digit.bars, b => Assert.NotNull(b.GetComponent<Image>()!.Sprite));
    }

    /// <summary>
    /// A catalog with a single scene, made so that the digit exists before the bars it controls.
    /// </summary>
    private sealed class DigitFirstScene : ISceneCatalog
    {
        public IReadOnlyList<string> BuildList { get; } = ["DigitFirst"];

        public void Build(string name, Scene scene)
        {
            var canvas = UiKit.Canvas(scene);
            scene.CreateObject("Level18Manager").AddComponent<Level18Manager>();
            var digitObject = UiKit.Group(canvas, "Digit", default, new(300, 500));
            // The component is added while its bar list is still empty; the loop below fills the
            // list before the first frame runs.
            var digit = digitObject.AddComponent<DigitalNumber>(d => d.initialNumber = 5);
            for (var i = 0; i < 7; i++)
            {
                var image = UiKit.Image(digitObject, $"Bar{i}", null, default, new(50, 50));
                image.SceneObject.AddComponent<Button>();
                // List order matters: apart from their names, the bars are built alike, so their
                // place in the list tells them apart.
                digit.bars.Add(image.SceneObject.AddComponent<DigitalBar>(b =>
                {
                    b.onSprite = Level18Pictures.Lit(false);
                    b.offSprite = Level18Pictures.Dark(false);
                    b.selectedSprite = Level18Pictures.PickedUp(false);
                }));
            }
        }
    }
}
