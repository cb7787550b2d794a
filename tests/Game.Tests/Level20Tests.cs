/*
 * Checks that the level is solved by pressing the dot buttons from one to seven in an unbroken
 * run, and that success follows after a wait of one second. Press starts a fresh game and clicks a
 * string of button digits; the tests then read the log, the store or the success jingle. Several
 * expectations are the exact Korean log lines, so a change of wording in the level breaks them.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level20Tests
{
    private static GameHarness Press(string dots)
    {
        var game = new GameHarness("Level20");
        game.Step();
        foreach (var d in dots) game.Click($"DotsButton{d}");
        return game;
    }

    /// <summary>
    /// Serves as the sign of a solved level. It turns true after the one-second wait, so it is
    /// still false right after the seventh press.
    /// </summary>
    private static bool Jingle(GameHarness game) => game.Get<LevelSuccessHandler>().successSound!.IsPlaying;

    [Fact]
    public void Walkthrough_one_dot_to_seven_dots_opens_level_21_a_second_later()
    {
        var game = Press("1234567");
        Assert.Contains("레벨 성공! 1초 대기 후 성공 처리", game.Host.Log.Lines(LogLevel.Information));
        Assert.False(Jingle(game));

        // A press that is handled writes to the log, right or wrong, so an unchanged entry count
        // shows that this one was ignored.
        var linesBefore = game.Host.Log.Entries.Count;
        game.Click("DotsButton3"); // during the second's wait presses are ignored
        Assert.Equal(linesBefore, game.Host.Log.Entries.Count);

        game.RunUntil(() => Jingle(game), 1.5f, "the success jingle starts after the wait");
        game.RunUntilScene("Level21", 6f);
        Assert.Equal(20, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A wrong press drops the run, but a wrong 1 leaves it at one press made. In "12345667" the
    /// second 6 clears the run and the 7 is then wrong too; in "12345671" the level is already
    /// solved when the last 1 comes.
    /// </summary>
    [Theory]
    [InlineData("1234567", true)]
    [InlineData("11234567", true)]    // the first button twice: the second is expected next
    [InlineData("1231234567", true)]  // the first button mid-run counts as a fresh start
    [InlineData("21234567", true)]
    [InlineData("12345667", false)]   // a wrong press at the end starts over
    [InlineData("2134567", false)]
    [InlineData("123456", false)]
    [InlineData("7654321", false)]
    [InlineData("12345671", true)]
    public void The_order_counts_only_unbroken_runs_from_the_first_button(string dots, bool solved)
    {
        var game = Press(dots);
        // Long enough to pass the one-second wait, and short enough that the jingle is still
        // playing.
        game.StepSeconds(1.2f);
        Assert.Equal(solved, Jingle(game));
    }

    [Fact]
    public void Presses_are_logged_right_or_wrong()
    {
        var game = Press("12");
        var info = game.Host.Log.Lines(LogLevel.Information).ToList();
        Assert.Contains("버튼 1을 올바르게 눌렀습니다.", info);
        Assert.Contains("버튼 2을 올바르게 눌렀습니다.", info);
        Assert.DoesNotContain(info, l => l.StartsWith("잘못된", StringComparison.Ordinal));

        game.Click("DotsButton1");
        info = game.Host.Log.Lines(LogLevel.Information).ToList();
        Assert.Contains("잘못된 버튼 1을 눌렀습니다. 초기화합니다.", info);
        Assert.Contains("1번 버튼이 눌렸으므로 currentSequenceIndex를 1로 설정합니다.", info);
    }

    [Fact]
    public void The_buttons_look_the_same_whatever_is_pressed()
    {
        var game = new GameHarness("Level20");
        game.Step();
        // ToArray takes the pictures now; a lazy query would read them after the clicks and
        // compare them with themselves.
        var before = Enumerable.Range(1, 7).Select(i => game.Get<Image>($"DotsButton{i}").Sprite).ToArray();
        foreach (var d in "1237") game.Click($"DotsButton{d}");
        game.Step(2);
        Assert.Equal(before, Enumerable.Range(1, 7).Select(i => game.Get<Image>($"DotsButton{i}").Sprite));
    }

    [Fact]
    public void Without_seven_buttons_nothing_reacts()
    {
        var game = new GameHarness("Level20");
        var manager = game.Get<Level20Manager>();
        // Cut to six before the first Step, after which the error is expected.
        manager.buttons = manager.buttons[..6];
        game.Step();
        Assert.Contains("버튼 배열에 7개의 버튼이 설정되지 않았습니다.", game.Errors);
        game.Click("DotsButton1");
        Assert.DoesNotContain("버튼 1을 올바르게 눌렀습니다.", game.Host.Log.Lines(LogLevel.Information));
    }
}
