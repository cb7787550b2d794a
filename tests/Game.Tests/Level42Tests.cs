/*
 * Plays the spot-the-difference puzzle of level 42 and checks its tap zones, score, rings and
 * ending. Differences are numbered 1 to 7, and each has a spot object in the top and in the bottom
 * picture, so SpotAt finds one by its name. A tap at a spot should raise the score once and put a
 * red ring on both pictures; Score and Rings read the result from the scene. Other tests tap at
 * fixed points to see how far the zones reach and that they stay apart.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level42Tests
{
    private static GameHarness Started()
    {
        var game = new GameHarness("Level42");
        game.Step();
        return game;
    }

    private static Vector2 SpotAt(GameHarness game, string name) => game.Object(name).Transform.Position.XY();

    private static string Score(GameHarness game) => game.Get<TextLabel>("ScoreText").Text;

    /// <summary>
    /// Rings are recognised by their sprite alone, wherever they hang in the scene, so the count
    /// includes those of all differences found so far.
    /// </summary>
    private static List<Vector2> Rings(GameHarness game) =>
        game.Scene.FindAll<SpriteRenderer>().Where(r => r.Sprite == Level42Pictures.RedCircle)
            .Select(r => r.SceneObject.Transform.Position.XY()).ToList();

    [Fact]
    public void Walkthrough_tapping_the_seven_differences_opens_level_43()
    {
        var game = Started();
        // Odd differences are tapped in the bottom picture and even ones in the top, so both
        // pictures have to accept taps.
        for (var k = 1; k <= 7; k++)
        {
            // the player spots each difference in one picture or the other
            game.TapWorld(SpotAt(game, k % 2 == 0 ? $"Spot{k}Top" : $"Spot{k}Bottom"));
            Assert.Equal(k.ToString(), Score(game));
        }
        // Seven differences with one ring in each picture.
        Assert.Equal(14, Rings(game).Count);
        Assert.Contains("Level Completed!", game.Host.Log.Lines(LogLevel.Information));
        game.RunUntilScene("Level43", 8f);
        Assert.Equal(42, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The second tap hits either the same spot again or its twin in the other picture; neither may
    /// add a point or another ring.
    /// </summary>
    [Theory]
    [InlineData("Spot3Top", "Spot3Top")]
    [InlineData("Spot3Top", "Spot3Bottom")]
    [InlineData("Spot5Bottom", "Spot5Top")]
    public void A_difference_counts_once_and_marks_both_pictures(string first, string second)
    {
        var game = Started();
        game.TapWorld(SpotAt(game, first));
        game.TapWorld(SpotAt(game, second));
        Assert.Equal("1", Score(game));
        var rings = Rings(game);
        Assert.Equal(2, rings.Count);
        // Takes the digit out of the spot's name, "3" from "Spot3Top". It works for numbers of a
        // single digit only.
        var k = first[4..5];
        Assert.Contains(rings, r => Vector2.Distance(r, SpotAt(game, $"Spot{k}Top")) < 0.01f);
        Assert.Contains(rings, r => Vector2.Distance(r, SpotAt(game, $"Spot{k}Bottom")) < 0.01f);
    }

    [Theory]
    // points at the far ends of each drawn difference (fractions of the picture from its top left)
    [InlineData(0.948f, 0.16f, 1)]  // the tip of the sun's right ray
    [InlineData(0.14f, 0.165f, 2)]  // the left end of the cloud
    [InlineData(0.295f, 0.17f, 2)]  // its right end
    [InlineData(0.654f, 0.10f, 3)]  // the bird's right wing tip
    [InlineData(0.53f, 0.23f, 4)]   // the top of the chimney
    [InlineData(0.44f, 0.645f, 5)]  // the top of the door
    [InlineData(0.44f, 0.875f, 5)]  // the foot of the door
    [InlineData(0.80f, 0.545f, 6)]  // the lowest apple
    [InlineData(0.05f, 0.80f, 7)]   // the flower's left petal
    public void A_tap_anywhere_on_a_drawn_difference_finds_it(float u, float v, int difference)
    {
        var game = Started();
        // Again the even differences are tried in the top picture and the odd ones in the bottom.
        // OnPicture then turns the fractions, with v growing downwards, into a point in the world.
        var picture = game.Object(difference % 2 == 0 ? "PictureTop" : "PictureBottom").Transform.Position.XY();
        game.TapWorld(Level42Scene.OnPicture(picture, new Vector2(u, v)));
        Assert.Equal("1", Score(game));
        // The ring in the top picture identifies the difference even when the tap was in the
        // bottom one, because both are marked.
        Assert.Contains(Rings(game), r => Vector2.Distance(r, SpotAt(game, $"Spot{difference}Top")) < 0.01f);
    }

    [Fact]
    public void No_two_tap_zones_overlap()
    {
        var game = Started();
        // The bounds enclose the whole collider, so zones whose bounds keep apart can't share a
        // point, and no tap can find two differences at once.
        var zones = game.Scene.FindAll<CircleController>().Select(c => (c.SceneObject.Name, c.GetComponent<Collider2D>()!.Bounds)).ToList();
        Assert.Equal(14, zones.Count);
        // A zone is told from itself by name, so the check relies on every spot having a name of
        // its own.
        foreach (var a in zones)
            Assert.All(zones.Where(b => b.Name != a.Name), b => Assert.False(a.Bounds.Overlaps(b.Bounds), $"{a.Name} overlaps {b.Name}"));
    }

    [Theory]
    [InlineData(0.0f, 2.06f)]   // the middle of the top picture: the roof
    [InlineData(-1.22f, -1.98f)] // the window, the same in both
    [InlineData(0f, 0.2f)]      // between the pictures
    public void Taps_away_from_the_differences_find_nothing(float x, float y)
    {
        var game = Started();
        game.TapWorld(new Vector2(x, y));
        Assert.Equal("0", Score(game));
        Assert.Empty(Rings(game));
    }

    [Fact]
    public void Six_differences_are_not_enough_and_the_seventh_finishes_a_second_later()
    {
        var game = Started();
        for (var k = 1; k <= 6; k++) game.TapWorld(SpotAt(game, $"Spot{k}Top"));
        var handler = game.Get<LevelSuccessHandler>();
        // Two seconds are longer than the one second the jingle waits after a win, so silence here
        // means that six finds did not start the ending.
        game.StepSeconds(2f);
        Assert.False(handler.successSound!.IsPlaying);
        game.TapWorld(SpotAt(game, "Spot7Top"));
        // 0.9 s and then 0.2 s more put the start of the jingle at about one second after the last
        // find.
        game.StepSeconds(0.9f);
        Assert.False(handler.successSound!.IsPlaying);
        game.StepSeconds(0.2f);
        Assert.True(handler.successSound!.IsPlaying);
        Assert.Single(game.Host.Log.Lines(LogLevel.Information), l => l == "Level Completed!");
    }

    [Fact]
    public void Each_difference_has_a_spot_in_both_pictures()
    {
        var game = Started();
        var top = game.Object("PictureTop").Transform.Position.XY();
        var bottom = game.Object("PictureBottom").Transform.Position.XY();
        for (var k = 1; k <= 7; k++)
        {
            // Taking away the position of the picture leaves the place within it, which must agree
            // between top and bottom whatever the distance between the two pictures.
            var a = SpotAt(game, $"Spot{k}Top") - top;
            var b = SpotAt(game, $"Spot{k}Bottom") - bottom;
            Assert.True(Vector2.Distance(a, b) < 0.001f, $"difference {k} is not at the same place in both pictures");
        }
    }
}
