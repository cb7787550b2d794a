/*
 * Plays the cube-pushing puzzle of level 66 through GameHarness: a tap selects a cube, a key or
 * swipe slides it until a wall, the edge or another cube stops it, and covering the targets
 * completes the level. Tests take the scene's own board or call Layout for a smaller one, then act
 * through TapCube, PressKey and Swipe. Results are read both from the manager's CubePositions and,
 * through CellOf, from where a cube is drawn, because the two differ during a slide. A test that
 * checks a drawn cell therefore steps past the slide first.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level66Tests
{
    private static readonly Vector2 ScreenMiddle = new(540f, 960f);

    /// <summary>Level 66 with its own targets and walls: the fields are set before the manager starts.</summary>
    private static GameHarness Layout((int x, int y)[] targets, (int x, int y)[]? walls = null)
    {
        // The number of targets also sets the number of cubes, stacked up the left column from (0,
        // 0): one target gives only cube 0, two give cubes at (0, 0) and (0, 1).
        var game = new GameHarness("Level66");
        var m = game.Get<Level66Manager>();
        m.targetPositions = [.. targets];
        // Null walls become an empty list, so a layout without walls doesn't keep the five the
        // scene brings.
        m.wallPositions = [.. walls ?? []];
        game.Step();
        return game;
    }

    /// <summary>Taps the cube where it is drawn, as a player would.</summary>
    private static GameHarness TapCube(GameHarness game, int index)
    {
        var at = game.Object($"Cube_{index}").Transform.Position;
        return game.TapWorld(new Vector2(at.X, at.Y)).Step();
    }

    /// <summary>
    /// Tries the drawn position against the centre of each cell. Centres lie 0.5 apart and the
    /// tolerance is 0.001, so a cube between cells in mid-slide gives null, and an equality check
    /// on it fails.
    /// </summary>
    private static (int x, int y)? CellOf(GameHarness game, int index)
    {
        var m = game.Get<Level66Manager>();
        var at = game.Object($"Cube_{index}").Transform.Position;
        for (var x = 0; x < m.gridSize; x++)
            for (var y = 0; y < m.gridSize; y++)
                if (Vector3.Distance(m.LogicalToPhysical((x, y)), at) < 1e-3f) return (x, y);
        return null;
    }

    /// <summary>
    /// Letters other than A, D and W all mean down, here and in SwipeFor, so a mistyped direction
    /// would push down instead of failing.
    /// </summary>
    private static Key KeyFor(char d) => d switch { 'A' => Key.A, 'D' => Key.D, 'W' => Key.W, _ => Key.S };

    private static Vector2 SwipeFor(char d) => d switch
    {
        'A' => new(-200, 0), 'D' => new(200, 0), 'W' => new(0, 200), _ => new(0, -200),
    };

    private static int Completions(GameHarness game) =>
        game.Host.Log.Lines(LogLevel.Information).Count(l => l == "Level Completed!");

    [Fact]
    public void Walkthrough_nine_pushes_cover_the_four_stars_and_open_level_67()
    {
        var game = new GameHarness("Level66").Step();
        var moves = new (int cube, char dir)[]
        {
            (2, 'D'), (2, 'W'), (2, 'D'), (3, 'D'), (1, 'W'), (1, 'D'), (0, 'W'), (0, 'D'), (3, 'W'),
        };
        var swipe = false;
        foreach (var (cube, dir) in moves)
        {
            // Checked before each push, so none of the first eight may complete the level.
            Assert.Equal(0, Completions(game));
            TapCube(game, cube);
            // alternate keys and swipes (a swipe away from the middle of the screen)
            if (swipe) game.Swipe(ScreenMiddle + new Vector2(0, -600), SwipeFor(dir));
            else game.PressKey(KeyFor(dir));
            swipe = !swipe;
            game.StepSeconds(0.6f);
        }
        Assert.Equal(1, Completions(game));
        Assert.Contains("4", game.ScreenTexts());
        game.RunUntilScene("Level67", 8f);
        Assert.Equal(66, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_board_is_centred_with_cubes_in_the_left_column_and_stays_clear_of_the_chrome()
    {
        var game = new GameHarness("Level66").Step();
        var m = game.Get<Level66Manager>();
        // Seven cells at 0.5 a step put the outer centres 6 × 0.5 = 3 units apart, hence -1.5 to
        // 1.5 around the origin.
        Assert.Equal(new Vector3(-1.5f, -1.5f, 0f), m.LogicalToPhysical((0, 0)));
        Assert.Equal(new Vector3(1.5f, 1.5f, 0f), m.LogicalToPhysical((6, 6)));
        var names = game.Object("Board").Transform.Children.Select(c => c.SceneObject.Name).ToList();
        // 45 plain and 4 target cells make the full 7 × 7 = 49; the 5 walls are separate objects
        // on top of that count.
        Assert.Equal(45, names.Count(n => n == "Cell"));
        Assert.Equal(4, names.Count(n => n == "TargetCell"));
        Assert.Equal(5, names.Count(n => n == "Wall"));
        Assert.Equal([(0, 0), (0, 1), (0, 2), (0, 3)], m.CubePositions);
        foreach (var corner in new[] { (0, 0), (6, 6) })
        {
            // Opposite corners bound the board, so two are enough. Their centres must keep 40
            // pixels from the sides of the screen, 420 from the bottom and 330 from the top.
            var s = game.WorldToScreen(m.LogicalToPhysical(corner));
            Assert.InRange(s.X, 40f, 1040f);
            Assert.InRange(s.Y, 420f, 1920f - 330f);
        }
        Assert.Contains("0", game.ScreenTexts());
    }

    [Theory]
    // a lone cube at (0, 0), a wall at (4, 0) and (0, 4): where each key sends it
    [InlineData('D', 3, 0)]   // stops before the wall
    [InlineData('W', 0, 3)]
    [InlineData('S', 0, 0)]   // the edge is next to it: nothing happens
    [InlineData('A', 0, 0)]
    public void A_pushed_cube_slides_until_a_wall_or_the_edge(char key, int x, int y)
    {
        var game = Layout([(6, 6)], [(4, 0), (0, 4)]);
        TapCube(game, 0).PressKey(KeyFor(key)).StepSeconds(0.6f);
        Assert.Equal((x, y), CellOf(game, 0));
        Assert.Equal((x, y), game.Get<Level66Manager>().CubePositions[0]);
    }

    [Fact]
    public void A_cube_along_an_empty_row_stops_at_the_edge_and_cubes_stop_each_other()
    {
        // Cube 0 goes to (6, 0) and then (6, 6); cube 1 goes to (6, 1) and is stopped at (6, 5).
        // The target at (5, 5) stays uncovered, so the level doesn't complete on the way.
        var game = Layout([(6, 6), (5, 5)]);
        TapCube(game, 0).PressKey(Key.D).StepSeconds(0.8f);
        Assert.Equal((6, 0), CellOf(game, 0));
        TapCube(game, 0).PressKey(Key.W).StepSeconds(0.8f);
        Assert.Equal((6, 6), CellOf(game, 0));
        TapCube(game, 1).PressKey(Key.D).StepSeconds(0.8f);
        TapCube(game, 1).PressKey(Key.W).StepSeconds(0.8f);
        Assert.Equal((6, 5), CellOf(game, 1)); // the first cube stops it one cell short
    }

    [Theory]
    [InlineData(51f, 0f, 6, 3)]
    [InlineData(50f, 0f, 0, 3)]     // exactly 50 pixels is not a swipe
    [InlineData(-36f, -36f, 0, 0)]  // a diagonal of 50.9 pixels is, and |dx| = |dy| goes vertical
    [InlineData(40f, 40f, 0, 6)]
    [InlineData(-60f, 10f, 0, 3)]   // left: the edge is right there
    [InlineData(30f, -45f, 0, 0)]
    public void Swipes_longer_than_50_pixels_push_along_their_main_axis(float dx, float dy, int x, int y)
    {
        // Four targets give cubes at (0, 0) to (0, 3). With the lower three parked at (6, 0), (6,
        // 1) and (6, 2), cube 3 has a free row and column: right ends at (6, 3), down at (0, 0),
        // up at (0, 6).
        var game = Layout([(6, 6), (5, 5), (4, 4), (3, 3)]);
        var m = game.Get<Level66Manager>();
        // the lower three cubes go right out of the way first
        for (var k = 0; k < 3; k++) { TapCube(game, k).PressKey(Key.D).StepSeconds(0.8f); }
        TapCube(game, 3);
        // The swipe starts below the board, because a press that begins on a cube would select
        // that cube.
        game.Swipe(ScreenMiddle + new Vector2(0, -650), new Vector2(dx, dy)).StepSeconds(0.8f);
        Assert.Equal((x, y), m.CubePositions[3]);
        Assert.Equal((x, y), CellOf(game, 3));
    }

    [Fact]
    public void Pressing_a_cube_and_swiping_off_it_selects_and_pushes_it_in_one_gesture()
    {
        var game = Layout([(6, 6), (5, 5)]);
        var m = game.Get<Level66Manager>();
        var from = game.WorldToScreen(m.LogicalToPhysical((0, 1)));
        // No tap comes first, so both the selection and the push must come from this one gesture.
        game.Swipe(from, new Vector2(300, 0)).StepSeconds(0.8f);
        Assert.Equal(1, m.SelectedCubeIndex);
        Assert.Equal((6, 1), CellOf(game, 1));
        Assert.Equal((0, 0), CellOf(game, 0));
    }

    [Fact]
    public void Selecting_another_cube_shows_the_previous_one_unselected_and_logs_its_cell()
    {
        var game = Layout([(6, 6), (5, 5)]);
        var first = game.Get<SpriteRenderer>("Cube_0");
        var second = game.Get<SpriteRenderer>("Cube_1");
        TapCube(game, 0);
        Assert.Same(Level66Pictures.CubeSelected, first.Sprite);
        TapCube(game, 1);
        Assert.Same(Level66Pictures.Cube, first.Sprite);
        Assert.Same(Level66Pictures.CubeSelected, second.Sprite);
        var log = game.Host.Log.Lines(LogLevel.Information).ToList();
        Assert.Contains("Selected Cube 0 at Logical Position: (0, 0)", log);
        Assert.Contains("Selected Cube 1 at Logical Position: (0, 1)", log);
        game.PressKey(Key.D).StepSeconds(0.8f);
        Assert.Contains("Moved Cube 1 to Logical Position: (6, 1)", game.Host.Log.Lines(LogLevel.Information));
    }

    [Fact]
    public void Keys_do_nothing_without_a_selection_and_during_a_slide()
    {
        var game = Layout([(6, 6)]);
        game.PressKey(Key.D).StepSeconds(0.5f);
        Assert.Equal((0, 0), CellOf(game, 0));

        TapCube(game, 0).PressKey(Key.D).Step(3);
        Assert.True(game.Get<Level66Manager>().IsCubeMoving);
        // A dropped key leaves the cube at (6, 0); if it were kept until the slide ended, the cube
        // would go on up to (6, 6).
        game.PressKey(Key.W).StepSeconds(0.8f); // ignored: the cube is still sliding
        Assert.Equal((6, 0), CellOf(game, 0));
    }

    [Fact]
    public void Another_cube_can_be_selected_during_a_slide_and_is_the_one_pushed_next()
    {
        var game = Layout([(6, 6), (5, 5)]);
        var m = game.Get<Level66Manager>();
        // Two steps leave cube 0 in mid-slide. The tap on cube 1 changes only the selection, so
        // cube 0 still finishes at (6, 0) and the next D moves cube 1 along row 1.
        TapCube(game, 0).PressKey(Key.D).Step(2);
        Assert.True(m.IsCubeMoving);
        TapCube(game, 1);
        Assert.Equal(1, m.SelectedCubeIndex);
        game.StepSeconds(0.8f).PressKey(Key.D).StepSeconds(0.8f);
        Assert.Equal((6, 0), CellOf(game, 0));
        Assert.Equal((6, 1), CellOf(game, 1));
    }

    [Fact]
    public void The_count_updates_when_a_slide_ends_and_covering_every_target_calls_the_success_handler()
    {
        var game = Layout([(6, 0)]);
        var count = game.Get<TextLabel>("TargetCountText");
        TapCube(game, 0).PressKey(Key.D).Step(3);
        Assert.Equal((6, 0), game.Get<Level66Manager>().CubePositions[0]); // the board changes at once
        Assert.Equal("0", count.Text);                                     // the count waits for the slide
        Assert.Equal(0, Completions(game));
        game.StepSeconds(0.8f);
        Assert.Equal("1", count.Text);
        Assert.Equal(1, Completions(game));
        game.RunUntilScene("Level67", 8f);
        Assert.Equal(66, game.Store.Stored["MaxClearedLevel"]);
    }

    [Fact]
    public void The_reset_button_restarts_the_level_but_not_once_it_is_solved()
    {
        // The second target stays uncovered, which keeps the level unsolved and the reset button
        // working. The reset loads the scene afresh, so the layout set here is gone and four cubes
        // are back.
        var game = Layout([(6, 0), (6, 6)]);
        TapCube(game, 0).PressKey(Key.D).StepSeconds(0.8f);
        game.Click("ResetButton").Step(2);
        Assert.Equal("Level66", game.SceneName);
        Assert.Equal((0, 0), CellOf(game, 0)); // the scene's own layout again
        Assert.Equal([(0, 0), (0, 1), (0, 2), (0, 3)], game.Get<Level66Manager>().CubePositions);

        // The same push now covers the only target, so the reset must leave the cube at (6, 0)
        // instead of sending it back.
        game = Layout([(6, 0)]);
        TapCube(game, 0).PressKey(Key.D).StepSeconds(0.8f);
        Assert.Equal(1, Completions(game));
        game.Click("ResetButton").Step(2);
        Assert.Equal((6, 0), CellOf(game, 0)); // the solved board stays on screen
        game.RunUntilScene("Level67", 8f);
        Assert.Equal(66, game.Store.Stored["MaxClearedLevel"]);
    }
}
