using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level35Tests
{
    private static readonly string[] Names =
        ["AtticWindow", "Window1", "Window2", "Window3", "Window4", "Window5", "Window6", "Window7", "Window8", "Window9"];

    private static Window W(GameHarness game, string name) => game.Get<Window>(name);

    private static string Lit(GameHarness game) =>
        string.Concat(Names.Select(n => game.Get<Image>(n).Sprite == W(game, n).onSprite ? '1' : '0'));

    private static bool Solved(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).Contains("레벨 성공!");

    // What tapping each window does to the whole house, as a bit mask over Names.
    private static int Effect(GameHarness game, int index)
    {
        var all = Names.Select(n => W(game, n)).ToList();
        var mask = 1 << index;
        foreach (var n in all[index].neighborWindows) mask ^= 1 << all.IndexOf(n);
        return mask;
    }

    [Fact]
    public void Walkthrough_the_one_set_of_taps_that_lights_the_house_opens_level_36()
    {
        var game = new GameHarness("Level35");
        game.Step();
        Assert.Equal("0000000000", Lit(game));

        // The player learns what each window switches by trying it; every tap twice undoes itself.
        var effects = Enumerable.Range(0, Names.Length).Select(i => Effect(game, i)).ToArray();
        var full = (1 << Names.Length) - 1;
        var solutions = Enumerable.Range(0, 1 << Names.Length)
            .Where(set => Enumerable.Range(0, Names.Length).Where(i => (set >> i & 1) == 1).Aggregate(0, (m, i) => m ^ effects[i]) == full)
            .ToList();
        var solution = Assert.Single(solutions); // a fair house: exactly one way to light it
        var taps = Enumerable.Range(0, Names.Length).Where(i => (solution >> i & 1) == 1).Select(i => Names[i]).ToList();
        Assert.Equal(["AtticWindow", "Window1", "Window3", "Window8"], taps);

        foreach (var name in taps)
        {
            Assert.False(Solved(game));
            game.Click(name);
        }
        Assert.Equal("1111111111", Lit(game));
        Assert.True(Solved(game));

        game.Click("Window5"); // taps after success change nothing
        Assert.Equal("1111111111", Lit(game));

        game.RunUntilScene("Level36", 6f);
        Assert.Equal(35, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    // window tapped, lit windows afterwards (attic, then 1 to 9)
    [InlineData("AtticWindow", "1010000000")]
    [InlineData("Window2", "1111010000")]  // the top middle window reaches the attic
    [InlineData("Window1", "0110100000")]
    [InlineData("Window5", "0010111010")]
    [InlineData("Window9", "0000001011")]
    public void A_tap_switches_the_window_and_the_windows_right_next_to_it(string tapped, string lit)
    {
        var game = new GameHarness("Level35");
        game.Step();
        game.Click(tapped);
        Assert.Equal(lit, Lit(game));
        game.Click(tapped); // the same tap again restores every picture
        Assert.Equal("0000000000", Lit(game));
    }

    [Fact]
    public void Neighbour_lists_work_one_way_and_a_window_listed_twice_switches_twice()
    {
        var game = new GameHarness("Level35");
        var attic = W(game, "AtticWindow");
        var w5 = W(game, "Window5");
        attic.neighborWindows = [w5, w5, attic]; // w5 twice: no change; itself: back off
        game.Step();
        game.Click("AtticWindow");
        Assert.Equal("0000000000", Lit(game));
        w5.neighborWindows = [attic];
        game.Click("Window5");
        Assert.Equal("1000010000", Lit(game)); // Window5 lists the attic, the attic does not list it
    }

    [Fact]
    public void The_manager_checks_only_its_own_list()
    {
        var game = new GameHarness("Level35");
        game.Get<Level35Manager>().windows = [W(game, "AtticWindow"), W(game, "Window2")];
        game.Step();
        game.Click("Window2"); // lights the attic and the top row's middle, among others
        Assert.True(Solved(game));
        game.Click("Window9");
        Assert.Equal("1111010000", Lit(game));
    }

    [Fact]
    public void The_windows_own_handler_checks_every_window_and_freezes_them_all()
    {
        var game = new GameHarness("Level35");
        game.Step();
        // Three of the four taps through the manager, the last through a window's own handler.
        foreach (var name in new[] { "AtticWindow", "Window1", "Window3" }) game.Click(name);
        Assert.False(Solved(game));
        W(game, "Window8").OnWindowClicked();
        Assert.True(Solved(game));
        Assert.Equal("1111111111", Lit(game));
        W(game, "Window5").OnWindowClicked(); // every window is completed now
        Assert.Equal("1111111111", Lit(game));
        game.Click("Window5"); // the manager's own flag was never set: its handler still switches
        Assert.Equal("1101000101", Lit(game));
        Assert.Single(game.Host.Log.Lines(LogLevel.Information), "레벨 성공!");
    }

    [Fact]
    public void Without_a_success_handler_the_house_still_freezes_when_lit()
    {
        var game = new GameHarness("Level35");
        game.Get<LevelSuccessHandler>().SceneObject.SetActive(false);
        game.Step();
        foreach (var name in new[] { "AtticWindow", "Window1", "Window3", "Window8" }) game.Click(name);
        Assert.True(Solved(game));
        game.Click("Window5");
        Assert.Equal("1111111111", Lit(game));
        game.StepSeconds(6f);
        Assert.Equal("Level35", game.SceneName);
        Assert.Empty(game.Errors);
    }
}
