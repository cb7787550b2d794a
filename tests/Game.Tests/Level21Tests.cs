using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level21Tests
{
    private static string Shown(GameHarness game) => game.Get<TextLabel>("AreaText").Text;

    private static int Lines(GameHarness game) => game.Scene.Objects.Count(o => o.Name == "Line" && !o.IsDestroyed);

    /// <summary>Screen points whose world positions are exact binary fractions: with the camera 30
    /// units tall, every 30 pixels up is 15/32 of a unit and x = 540 is world x = 0.</summary>
    private static Vector2 Exact(int row) => new(540f, 30f * row);

    /// <summary>Draws straight up and down between world y = -7.5 and 7.5 (15 units a pass) in steps
    /// of 15/32 unit, so every segment and every partial sum is exact.</summary>
    private static void DrawZigzag(GameHarness game, int steps)
    {
        var row = 16;
        var dir = 1;
        game.PointerDown(Exact(row));
        for (var i = 0; i < steps; i++)
        {
            if (row + dir > 48 || row + dir < 16) dir = -dir;
            row += dir;
            game.PointerMove(Exact(row));
        }
        game.PointerUp();
    }

    [Fact]
    public void Walkthrough_seven_diagonal_strokes_make_a_line_worth_seven_and_open_level_22()
    {
        var game = new GameHarness("Level21");
        game.Step();
        Assert.Equal("0", Shown(game));

        // a first try that is too short: it shows its number and vanishes
        game.DragThrough(20f, game.WorldToScreen(new Vector3(-5f, -10f, 0f)), game.WorldToScreen(new Vector3(-5f, 5f, 0f)));
        Assert.Equal("1", Shown(game));
        game.Step();
        Assert.Equal(0, Lines(game));

        // up and down seven times, each stroke a ruler long and a little to the right
        var points = new List<Vector2>();
        for (var i = 0; i <= 7; i++)
            points.Add(game.WorldToScreen(new Vector3(-7f + 2f * i, i % 2 == 0 ? -12f : 3f, 0f)));
        game.DragThrough(20f, points.ToArray());
        Assert.Equal("7", Shown(game));
        Assert.Equal(1, Lines(game));
        Assert.Contains("성공!", game.Host.Log.Lines(LogLevel.Information));

        game.RunUntilScene("Level22", 8f);
        Assert.Equal(21, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(208, "6", false)] // 97.5 units: 6.5 rounds to 6
    [InlineData(209, "7", true)]  // 97.97
    [InlineData(224, "7", true)]  // 105
    [InlineData(239, "7", true)]  // 112.03
    [InlineData(240, "8", false)] // 112.5: 7.5 rounds to 8
    [InlineData(32, "1", false)]  // 15
    public void The_length_over_fifteen_rounds_halves_to_even(int steps, string shown, bool solves)
    {
        var game = new GameHarness("Level21");
        game.Step();
        DrawZigzag(game, steps);
        game.Step();
        Assert.Equal(shown, Shown(game));
        Assert.Equal(solves ? 1 : 0, Lines(game));
        Assert.Equal(solves, game.Get<LevelSuccessHandler>().successSound!.IsPlaying);
    }

    [Fact]
    public void The_line_follows_the_pointer_while_it_is_drawn()
    {
        var game = new GameHarness("Level21");
        game.Step();
        game.PointerDown(Exact(16));
        game.PointerMove(Exact(20));
        game.PointerMove(Exact(24));
        var line = game.Object("Line").GetComponent<LineRenderer>()!;
        Assert.Equal([new Vector3(0, -7.5f, 0), new Vector3(0, -5.625f, 0), new Vector3(0, -3.75f, 0)], line.GetPositions());
        Assert.Equal(0.1f, line.StartWidth);
        Assert.Equal(Color.White, line.StartColor);
        game.PointerUp();
    }

    [Fact]
    public void Moves_of_a_tenth_of_a_unit_or_less_add_no_points()
    {
        var game = new GameHarness("Level21");
        game.Step();
        var at = Exact(30);
        game.PointerDown(at);
        for (var i = 0; i < 20; i++) game.PointerMove(at + new Vector2(i % 2 == 0 ? 6f : 0f, 0f)); // 6 px is 0.094 units
        Assert.Equal(1, game.Object("Line").GetComponent<LineRenderer>()!.PositionCount);
        game.PointerUp();
        game.Step();
        Assert.Equal("0", Shown(game)); // a tap: no line, no number
        Assert.Equal(0, Lines(game));
    }

    [Fact]
    public void A_release_of_a_press_from_the_previous_scene_does_nothing()
    {
        var game = new GameHarness("Level20");
        game.Step();
        game.PointerDown(new Vector2(540, 300));
        game.Host.Scenes.Load("Level21");
        game.Step();
        Assert.Equal("Level21", game.SceneName);
        game.PointerMove(new Vector2(540, 900));
        game.PointerUp();
        game.Step();
        Assert.Equal("0", Shown(game));
        Assert.Equal(0, Lines(game));
        Assert.Equal(0, game.Host.ExceptionCount);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_camera_shows_thirty_units_so_seven_is_a_long_scribble()
    {
        var game = new GameHarness("Level21");
        Assert.Equal(30f, game.Host.MainCamera!.ViewRect.Height);
    }
}
