/*
 * Plays the seven-key colour puzzle through GameHarness and checks the key colours, the letters,
 * the log and the stored progress. Each test builds its own game and steps it once, then taps keys
 * by object name. A key leaves white on its first tap and then runs through a cycle of seven
 * colours; the level succeeds when the keys match their goals. LeastTaps gives the shortest way
 * there and is shared by the tests that solve the board or stop just short.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level29Tests
{
    // the least taps from white to each key's goal (blue, indigo, orange, green, orange, yellow, blue)
    private static readonly int[] LeastTaps = [4, 5, 1, 3, 1, 2, 4];

    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Orange = new(1f, 0.5f, 0f, 1f);
    private static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);
    private static readonly Color Indigo = new(0.29f, 0f, 0.51f, 1f);
    private static readonly Color Violet = new(0.5f, 0f, 0.5f, 1f);

    private static Color KeyColor(GameHarness game, int key) => game.Get<Image>($"Key{key}").Color;

    private static void Tap(GameHarness game, int key, int times)
    {
        for (var i = 0; i < times; i++) game.Click($"Key{key}");
    }

    /// <summary>
    /// Copies the lines logged so far, so a list taken before a click does not show what that click
    /// logs.
    /// </summary>
    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    [Fact]
    public void Walkthrough_each_key_tapped_to_its_goal_opens_level_30()
    {
        var game = new GameHarness("Level29");
        game.Step();
        Assert.All(Enumerable.Range(1, 7), k => Assert.Equal(Color.White, KeyColor(game, k)));
        Tap(game, 1, 2); // a wrong key first: reset to start over
        game.Click("ResetButton").Step();
        Assert.Equal(Color.White, KeyColor(game, 1));

        for (var key = 1; key <= 7; key++)
        {
            // as a player: keep tapping until the key shows the goal dot's colour
            var goal = game.Get<Image>($"Goal{key}").Sprite;
            // The && leaves taps alone once the colours match, so it ends as the number of clicks:
            // 4 for key 1. A key that never matched would get 8 clicks and leave taps at 9,
            // failing the assertion instead of looping for ever.
            var taps = 0;
            while (Level29Pictures.GoalDot(KeyColor(game, key)) != goal && taps++ < 8) game.Click($"Key{key}");
            Assert.Equal(LeastTaps[key - 1], taps);
        }
        Assert.Contains("?? 모든 색상이 정답! 성공 처리 실행!", Info(game));
        Assert.All(Enumerable.Range(1, 7), k => Assert.False(game.Get<Button>($"Key{k}").Interactable));
        game.RunUntilScene("Level30", 8f);
        Assert.Equal(29, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The rows for 8 and 14 show that the cycle is seven long and skips white: 8 gives orange like
    /// 1, and 14 gives red like 7.
    /// </summary>
    public static TheoryData<int, Color> TapsAndColours => new()
    {
        { 1, Orange }, { 2, Yellow }, { 3, Green }, { 4, Blue }, { 5, Indigo }, { 6, Violet }, { 7, Red }, { 8, Orange }, { 14, Red },
    };

    [Fact]
    public void Goals_and_keys_carry_the_letter_of_their_colour()
    {
        var game = new GameHarness("Level29");
        game.Step();
        string Letters(string name) => string.Join(",", Enumerable.Range(1, 7).Select(n => game.Get<TextLabel>($"{name}{n}Letter").Text));
        Assert.Equal("B,I,O,G,O,Y,B", Letters("Goal"));
        Assert.Equal(",,,,,,", Letters("Key")); // white keys have no colour yet
        Tap(game, 1, 1);
        Tap(game, 2, 7);
        Tap(game, 3, 5);
        Assert.Equal("O,R,I,,,,", Letters("Key"));
    }

    [Theory]
    [MemberData(nameof(TapsAndColours))]
    public void White_turns_orange_first_and_red_comes_after_seven_taps(int taps, Color expected)
    {
        var game = new GameHarness("Level29");
        game.Step();
        Tap(game, 3, taps);
        Assert.Equal(expected, KeyColor(game, 3));
        Assert.Equal(Color.White, KeyColor(game, 2));
    }

    /// <summary>
    /// With 0, key 1 gets 4 + 6 = 10 taps and shows green, as after 3, one short of blue. An index
    /// of 6 would not work here: the last key would pass through its goal while the other six are
    /// right, and solve the level.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void One_key_a_step_off_its_goal_keeps_the_level_open_and_names_that_key(int off)
    {
        var game = new GameHarness("Level29");
        game.Step();
        // the keys in order, the chosen one left a step short of its goal (six steps past it)
        for (var key = 1; key <= 7; key++) Tap(game, key, LeastTaps[key - 1] + (key - 1 == off ? 6 : 0));
        Assert.DoesNotContain("?? 모든 색상이 정답! 성공 처리 실행!", Info(game));
        Assert.Equal($"? 버튼 {off + 1} 색상이 목표 색상과 다름!", Info(game).Last(l => l.StartsWith("? 버튼", StringComparison.Ordinal)));
        game.Click($"Key{off + 1}");
        Assert.Contains("?? 모든 색상이 정답! 성공 처리 실행!", Info(game));
    }

    [Fact]
    public void Every_tap_logs_the_comparison_up_to_the_first_mismatch()
    {
        var game = new GameHarness("Level29");
        game.Step();
        Tap(game, 1, 4); // key 1 is right (blue), key 2 still white
        var log = Info(game);
        // Four taps logged four comparisons; the last header starts the one made with key 1 on
        // blue.
        var start = log.LastIndexOf("? CheckSuccess 실행됨! 색상 비교 시작");
        Assert.Equal(
        [
            "?? 버튼 1 색상: RGBA(0, 0, 1, 1) | 목표 색상: RGBA(0, 0, 1, 1)",
            "?? 버튼 2 색상: RGBA(1, 1, 1, 1) | 목표 색상: RGBA(0.29, 0, 0.51, 1)",
            "? 버튼 2 색상이 목표 색상과 다름!",
        ], log.Skip(start + 1).Take(3));
    }

    [Fact]
    public void Reset_brings_back_white_keys_but_not_once_the_level_is_solved()
    {
        var game = new GameHarness("Level29");
        game.Step();
        Tap(game, 5, 3);
        game.Click("ResetButton").Step();
        Assert.Equal(Color.White, KeyColor(game, 5));

        for (var key = 1; key <= 7; key++) Tap(game, key, LeastTaps[key - 1]);
        // Invoking OnClick runs the reset handler directly, without a click through the harness. A
        // reload would turn key 1 white again, so blue proves that the reset was ignored.
        game.Get<Button>("ResetButton").OnClick.Invoke(); // during the success wait
        game.Step();
        Assert.Equal(Blue, KeyColor(game, 1)); // the same, solved scene
        game.RunUntilScene("Level30", 8f);
        Assert.Equal(29, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void The_screen_stays_awake_while_playing_and_sleeps_again_after_leaving()
    {
        var game = new GameHarness("Level29");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        game.Click("BackButton").RunUntilScene("Menu", 2f);
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}
