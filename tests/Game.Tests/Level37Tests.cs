using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level37Tests
{
    private static void Play(GameHarness game, params int[] notes)
    {
        foreach (var n in notes) game.Click($"Note{n + 1}");
    }

    private static List<string> InputLines(GameHarness game) =>
        game.Host.Log.Lines(LogLevel.Information).Where(l => l.StartsWith("Player Input: ", StringComparison.Ordinal)).ToList();

    private static bool KeyLit(GameHarness game, int index) =>
        game.Get<Image>($"Note{index + 1}").Sprite == Level37Pictures.Key(index, true);

    /// <summary>Steps while the music box plays and writes down which key lights up, in order.</summary>
    private static List<int> WatchMelody(GameHarness game, float seconds)
    {
        var seen = new List<int>();
        var wasLit = new bool[7];
        for (var t = 0f; t < seconds; t += game.FrameDelta)
        {
            for (var k = 0; k < 7; k++)
            {
                var lit = KeyLit(game, k);
                if (lit && !wasLit[k]) seen.Add(k);
                wasLit[k] = lit;
            }
            game.Step();
        }
        return seen;
    }

    [Fact]
    public void Walkthrough_the_tune_seen_on_the_keys_played_back_sets_the_star_flying_and_opens_level_38()
    {
        var game = new GameHarness("Level37");
        var star = game.Object("Star"); // found now: the level hides it when it starts
        game.Step();
        Assert.False(star.ActiveSelf);

        game.Click("MusicBox");
        var tune = WatchMelody(game, 3.6f);
        Assert.Equal([0, 0, 4, 4, 5, 5, 4], tune); // C C G G A A G
        Assert.Empty(InputLines(game));
        Assert.True(game.Get<Button>("Note1").Interactable);

        Play(game, [.. tune]);
        Assert.Equal("Player Input: 0, 0, 4, 4, 5, 5, 4", InputLines(game)[^1]);
        game.StepSeconds(1.05f);
        Assert.True(star.ActiveSelf);
        game.RunUntil(() => !star.ActiveSelf, 4f, "the star to fly away");
        game.Step(); // the level goes on in the frame after the star's last
        Assert.Contains("Level 37 success! Handling success...", game.Host.Log.Lines(LogLevel.Information));

        game.RunUntilScene("Level38", 6f);
        Assert.Equal(37, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    // notes played, attempt logged after each note ("" when it was emptied right after), solved
    [InlineData(new[] { 0, 0, 0, 4, 4, 5, 5, 4 }, "0|0, 0|0, 0|0, 0, 4|0, 0, 4, 4|0, 0, 4, 4, 5|0, 0, 4, 4, 5, 5|0, 0, 4, 4, 5, 5, 4", true)]
    [InlineData(new[] { 0, 4, 0 }, "0|0, 4|0", false)]                 // the 4 empties the attempt; the next 0 starts anew
    [InlineData(new[] { 0, 0, 0, 0 }, "0|0, 0|0, 0|0, 0", false)]      // a run of the first note stays at two
    [InlineData(new[] { 0, 0, 4, 1, 4 }, "0|0, 0|0, 0, 4|0, 0, 4, 1|4", false)] // the wrong note is not a new start
    [InlineData(new[] { 4, 0, 0 }, "4|0|0, 0", false)]
    [InlineData(new[] { 0, 0, 4, 4, 5, 5, 3 }, "0|0, 0|0, 0, 4|0, 0, 4, 4|0, 0, 4, 4, 5|0, 0, 4, 4, 5, 5|0, 0, 4, 4, 5, 5, 3", false)]
    public void Notes_build_the_attempt_and_a_wrong_note_empties_it(int[] notes, string logged, bool solved)
    {
        var game = new GameHarness("Level37");
        var star = game.Object("Star"); // found now: the level hides it when it starts
        game.Step();
        Play(game, notes);
        Assert.Equal(logged.Split('|').Select(a => "Player Input: " + a), InputLines(game));
        game.StepSeconds(1.1f);
        Assert.Equal(solved, star.ActiveSelf);
    }

    [Fact]
    public void A_wrong_last_note_then_the_whole_tune_again_solves()
    {
        var game = new GameHarness("Level37");
        var star = game.Object("Star"); // found now: the level hides it when it starts
        game.Step();
        Play(game, 0, 0, 4, 4, 5, 5, 3);
        Play(game, 0, 0, 4, 4, 5, 5, 4);
        game.StepSeconds(1.1f);
        Assert.True(star.ActiveSelf);
    }

    [Fact]
    public void The_music_box_discards_the_attempt_and_its_own_notes_do_not_count()
    {
        var game = new GameHarness("Level37");
        var star = game.Object("Star"); // found now: the level hides it when it starts
        game.Step();
        Play(game, 0, 0, 4);
        game.Click("MusicBox");
        Assert.False(game.Get<Button>("Note1").Interactable);
        Assert.False(game.Get<Button>("MusicBox").Interactable);
        Play(game, 4); // blocked while the tune plays
        game.Get<Button>("Note5").OnClick.Invoke(); // even a click fired from code is not the player's
        game.StepSeconds(3.3f);
        Assert.False(game.Get<Button>("Note1").Interactable);
        game.StepSeconds(0.2f); // seven notes, half a second each
        Assert.True(game.Get<Button>("Note1").Interactable);
        Assert.True(game.Get<Button>("MusicBox").Interactable);
        Assert.Equal(3, InputLines(game).Count);

        Play(game, 4, 5, 5, 4); // the end of the old attempt no longer completes it
        Assert.Equal("Player Input: 4", InputLines(game)[3]);
        game.StepSeconds(1.1f);
        Assert.False(star.ActiveSelf);
    }

    [Fact]
    public void The_success_sequence_waits_a_second_then_spins_and_flies_the_star_up_500_units()
    {
        var game = new GameHarness("Level37");
        var star = game.Object("Star"); // found now: the level hides it when it starts
        game.Step();
        var start = star.Transform.Position;
        Play(game, 0, 0, 4, 4, 5, 5, 4);
        Assert.False(game.Get<Button>("MusicBox").Interactable);
        Assert.All(Enumerable.Range(1, 7), n => Assert.False(game.Get<Button>($"Note{n}").Interactable));
        game.Click("MusicBox"); // ignored
        Play(game, 0);
        Assert.Equal(7, InputLines(game).Count);

        game.StepSeconds(0.9f);
        Assert.False(star.ActiveSelf);
        game.StepSeconds(0.2f);
        Assert.True(star.ActiveSelf);
        Assert.Contains("Playing star animation...", game.Host.Log.Lines(LogLevel.Information));
        game.StepSeconds(0.5f); // spinning on the spot
        Assert.Equal(start, star.Transform.Position);
        Assert.NotEqual(0f, star.Transform.EulerZ);
        game.StepSeconds(1.5f); // half way up
        Assert.InRange(star.Transform.Position.Y - start.Y, 200f, 300f);
        game.RunUntil(() => !star.ActiveSelf, 2f, "the star to vanish");
        Assert.Equal(start.Y + 500f, star.Transform.Position.Y, 3);
        game.Step(); // the level goes on in the frame after the star's last
        Assert.Equal(
            ["Playing star animation...", "Level 37 success! Handling success..."],
            game.Host.Log.Lines(LogLevel.Information).Where(l => !l.StartsWith("Player Input", StringComparison.Ordinal)));
        Assert.Equal("Level37", game.SceneName);
        game.RunUntilScene("Level38", 5f);
    }
}
