using System.Numerics;
using System.Reflection;
using SkiaSharp;
using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>Every text the screen shows fits its box, whatever the player makes the numbers grow to,
/// laid out with the metrics of the fonts the game ships.</summary>
public class TextFitTests
{
    public static TheoryData<string> Scenes() => new(BuildList.Names);

    /// <summary>Every text of the scene, the hidden ones too (other menu pages, the hint, the exit
    /// question), fits its box when the scene starts and has a glyph for every character, and what
    /// the screen shows fits while it runs.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_of_a_scene_fits_its_box(string scene)
    {
        var game = new GameHarness(scene, new Dictionary<string, int> { ["MaxClearedLevel"] = 87 });
        var faults = new Dictionary<string, string>();
        game.Step();
        foreach (var label in game.Scene.FindAll<TextLabel>(includeInactive: true))
        {
            var layout = label.CurrentLayout();
            if (!layout.Fits) faults.TryAdd($"{label.SceneObject.Name} \"{label.Text}\"", Describe(scene, "at start", label.SceneObject, label.Text, layout));
            if (layout.Lines.Any(l => l.Glyphs.Contains((ushort)0)))
                faults.TryAdd($"{label.SceneObject.Name} glyphs", $"{scene}: {label.SceneObject.Name} \"{label.Text}\" has a character the game's font lacks");
        }
        for (var t = 1; t <= 40 && game.SceneName == scene; t++)
        {
            game.StepSeconds(1f);
            foreach (var c in DrawListBuilder.Build(game.Host).Commands)
                if (c is { Kind: DrawKind.Text, Layout: { Fits: false } layout })
                    faults.TryAdd($"{c.Source?.Name} \"{c.Text}\"", Describe(scene, $"after {t} s", c.Source, c.Text, layout));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Values));
    }

    private static string Describe(string scene, string when, SceneObject? o, string? text, TextLayout layout) =>
        $"{scene} {when}: {o?.Name} \"{text}\" at {layout.FontSize:0.#} px needs {layout.Width:0} x {layout.Height:0} in {layout.Box.X:0} x {layout.Box.Y:0}";

    /// <summary>The widest texts each label that the game writes can show, by the rules of its level
    /// (keyed by the component and field that hold the label, or by scene and object name for the
    /// few that are found at run time). Unbounded counters list what a long session reaches.</summary>
    private static readonly Dictionary<string, string[]> Widest = new()
    {
        ["Level1Manager.numberText"] = ["7"],
        ["ColorLetter.label"] = [.. RainbowLetters.All], // levels 6 and 29
        ["Level2Manager.buttonCountText"] = ["9"], // nine lights
        ["Level4Manager.counterText"] = ["7"],
        ["Level7Manager.numberText"] = ["-119", "1001", "10001", "-100000"], // +5 and -3 without end
        ["Level9Manager.counterText"] = ["7"],
        ["Level10Manager.timerText"] = ["7"],
        ["Level12Manager.scoreText"] = ["7"],
        ["Level15Manager.scoreText"] = ["99"],
        ["Level16Manager.numberText"] = ["128", "1073741824", "-2147483648"], // x2 without end, to the int's wrap
        ["Level17Manager.buttonTexts"] = ["9"],
        ["Level19Manager.lightCountText"] = ["7"],
        ["Level21Manager.areaText"] = ["9999"], // a scribble is as long as the player likes
        ["Level22Manager.scoreText"] = ["99"],
        ["Level24Manager.scoreText"] = [" -100"], // every fake mole takes one away
        ["Level26Manager.scoreText"] = ["-100"], // every missed sum takes one away
        ["Level26/Answer1Label"] = ["9 + 9"],
        ["Level26/Answer2Label"] = ["9 + 9"],
        ["Level26/Answer3Label"] = ["9 + 9"],
        ["Level27Manager.scoreText"] = ["99"],
        ["Level28Manager.scoreText"] = ["700"],
        ["Level30Manager.scoreText"] = ["99"],
        ["Level32CoinsLeft.label"] = ["7 left"],
        ["Level33Manager.numberText"] = ["-100", "100"], // one up or down per answer
        ["Level34Manager.scoreText"] = [" 10"],
        ["Level34BallsLeft.label"] = ["10 left"],
        ["Level36Manager.sumText"] = ["17"],
        ["Level38Manager.buttonTexts"] = ["9"],
        ["Level41Manager.scoreText"] = ["99"],
        ["Level42Manager.scoreText"] = ["7"],
        ["Button43Controller.numberText"] = ["9"],
        ["Level44Manager.scoreText"] = ["7"],
        ["Level45Manager.scoreText"] = ["99"],
        ["Level47PaintMarks.marks"] = [.. RainbowLetters.All],
        ["Level48Tally.label"] = ["7 / 7"],
        ["Level49Manager.guessTexts"] = ["7"],
        ["Level50Manager.scoreText"] = ["7"],
        ["Level50TurnSign.label"] = [Level50TurnSign.Watch, Level50TurnSign.YourTurn, Level50TurnSign.Done],
        ["Level53Manager.scoreText"] = ["7"],
        ["Level56Manager.scoreText"] = ["7"],
        ["Level56ButtonView.caption"] = ["Start", "Done!", "Packed!"],
        ["Level60Manager.scoreText"] = ["7"],
        ["Level62Manager.inputText"] = ["88888888888888"], // up to fourteen digits
        ["Level63Manager.scoreText"] = ["99"],
        ["Level64Manager.numberTexts"] = ["9"],
        ["Level66Manager.targetCountText"] = ["9"],
        ["Level68Manager.displayText"] = ["X", "8"],
        ["Level69Manager.scoreText"] = ["99"],
        ["Level70Manager.scoreText"] = ["7"],
        ["Level73Manager.scoreText"] = ["99"],
        ["Level75CoinTally.label"] = ["7 / 7"],
        ["Level76RunClock.timeLabel"] = ["12s"],
        ["Level76RunClock.coinLabel"] = ["9"],
        ["Level77Manager.scoreText"] = ["7"],
        ["Level77Manager.countdownText"] = ["3"],
        ["Level82Manager.groupTexts"] = ["-100", "1000"], // each board goes up and down without end
        ["Level83Manager.scoreText"] = ["99"],
        ["Level87Manager.numberText"] = ["7"],
    };

    /// <summary>The smallest size a grown text may shrink to: a line 40 px tall.</summary>
    private static float ReadableSize(TextLabel label) => Fonts.EmSize(40f, label.Bold);

    /// <summary>Every label the scene's components hold, by the key of <see cref="Widest"/>.</summary>
    private static List<(string key, TextLabel label)> WrittenLabels(GameHarness game)
    {
        var found = new List<(string, TextLabel)>();
        foreach (var o in game.Scene.Objects)
        foreach (var c in o.Components)
        foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            var labels = f.GetValue(c) switch { TextLabel t => [t], TextLabel?[] a => a, _ => Array.Empty<TextLabel?>() };
            foreach (var t in labels)
                if (t != null) found.Add(($"{c.GetType().Name}.{f.Name}", t));
        }
        foreach (var key in Widest.Keys.Where(k => k.StartsWith(game.SceneName + "/", StringComparison.Ordinal)))
            found.Add((key, game.Scene.FindAnyByName(key[(game.SceneName.Length + 1)..])!.GetComponent<TextLabel>()!));
        return found;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_the_game_writes_fits_at_its_widest(string scene)
    {
        var game = new GameHarness(scene, new Dictionary<string, int> { ["MaxClearedLevel"] = 87 });
        game.Step(2);
        var faults = new List<string>();
        foreach (var (key, label) in WrittenLabels(game))
        {
            if (!Widest.TryGetValue(key, out var texts))
            {
                faults.Add($"{key} ({label.SceneObject.Name}) is written by the game: give its widest text here");
                continue;
            }
            var shown = label.Text;
            foreach (var text in texts)
            {
                label.Text = text;
                var layout = label.CurrentLayout();
                if (!layout.Fits || layout.FontSize < MathF.Min(label.FontSize, ReadableSize(label)))
                    faults.Add(Describe(scene, "at its widest", label.SceneObject, text, layout) + (layout.Fits ? " (too small)" : ""));
            }
            label.Text = shown;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>How tall (logical px) a card's digits stay: big for the numbers a player makes on the
    /// way, readable for the longest an int can print.</summary>
    private const float BigDigitHeight = 100f;

    private const float SmallestDigitHeight = 40f;

    private static void AssertFitsAndReads(TextLabel number, string expected, float minDigitHeight = BigDigitHeight)
    {
        Assert.Equal(expected, number.Text);
        var layout = number.CurrentLayout();
        Assert.True(layout.Fits, $"\"{number.Text}\" spills: {layout.Width:0} x {layout.Height:0} in {layout.Box.X:0} x {layout.Box.Y:0}");
        var capHeight = Fonts.Metrics.Vertical(number.Face).CapHeight * layout.FontSize;
        Assert.True(capHeight >= minDigitHeight, $"\"{number.Text}\" shrank to digits {capHeight:0} px tall");
    }

    [Theory]
    [InlineData('-', 4, "-11")]
    [InlineData('-', 40, "-119")]
    [InlineData('+', 200, "1001")]
    [InlineData('+', 2000, "10001")]
    public void Level_7_keeps_any_number_inside_its_card(char button, int presses, string expected)
    {
        var game = new GameHarness("Level07");
        game.Step();
        for (var i = 0; i < presses; i++) game.Click(button == '+' ? "IncreaseButton" : "DecreaseButton");
        AssertFitsAndReads(game.Get<TextLabel>("NumberText"), expected);
    }

    [Fact]
    public void Level_16_keeps_every_doubling_inside_its_card()
    {
        var game = new GameHarness("Level16");
        game.Step();
        var number = game.Get<TextLabel>("NumberText");
        var value = 1;
        for (var drop = 1; drop <= 31; drop++)
        {
            Level16Tests.DropOn(game, 'L');
            value = unchecked(value * 2);
            var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            AssertFitsAndReads(number, text, text.Length <= 4 ? BigDigitHeight : SmallestDigitHeight);
        }
        Assert.Equal("-2147483648", number.Text); // seven drops give 128; thirty-one reach the int's end
    }

    [Theory]
    [InlineData(FontFace.Regular, "Make the number exactly 7.")]
    [InlineData(FontFace.Bold, "-10001")]
    [InlineData(FontFace.Bold, "Level 77")]
    public void The_engine_measures_text_as_SkiaSharp_does_with_the_shipped_fonts(FontFace face, string text)
    {
        using var font = new SKFont(face == FontFace.Bold ? Fonts.Bold : Fonts.Regular, 100f) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        var layout = TextLayouter.Layout(Fonts.Metrics, text, new Vector2(5000f, 500f), new TextSettings(face, 100f, TextAnchor.UpperLeft));
        var line = Assert.Single(layout.Lines);
        Assert.Equal(font.MeasureText(text), line.Width, 2);
        Assert.Equal(font.GetGlyphs(text), line.Glyphs);
        Assert.Equal(font.Spacing, layout.LineHeight, 2);
        Assert.DoesNotContain((ushort)0, line.Glyphs);
    }
}
