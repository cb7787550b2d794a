/*
 * Drives the wind level: holding the face swings a gauge between 0 and 100, and letting go blows
 * at the next petal with the value reached. A blow that meets the petal's need drops it and moves
 * the aim to the following petal, while a weaker one only shakes it. The face then rests for about
 * two seconds, which is why tests wait 2.05 s between blows. Some tests press the face, others
 * call CheckWind directly and so bypass gauge and rest. Many results are read from the log, which
 * is cleared where the first new line matters.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level39Tests
{
    private static Slider Gauge(GameHarness game) => game.Get<Slider>("WindGauge");

    private static PetalController Petal(GameHarness game, int n) => game.Get<PetalController>($"Petal{n}");

    /// <summary>
    /// Looks the petals up by name in the scene, so the count does not depend on the list the
    /// manager holds.
    /// </summary>
    private static int Fallen(GameHarness game) => Enumerable.Range(1, 7).Count(n => Petal(game, n).isFallen);

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    /// <summary>
    /// Leaves the pointer down; the gauge keeps swinging until the caller uses PointerUp on the
    /// returned harness.
    /// </summary>
    private static GameHarness PressFace(GameHarness game) => game.PointerDown(game.ScreenCenterOf("Face"));

    // The strength the mark over the gauge points at, read from where it stands on the screen.
    private static float MarkedStrength(GameHarness game)
    {
        // The position is measured from the middle of the gauge, so half a width is added before
        // scaling. A mark 0.2 widths left of the middle gives (-0.2 + 0.5) * 100 = 30.
        var mark = game.Object("NeedMark").RectTransform!.AnchoredPosition.X;
        return (mark / Level39Pictures.GaugeWidth + 0.5f) * 100f;
    }

    /// <summary>Holds the face until the gauge shows at least the strength asked for, then lets go.</summary>
    private static GameHarness BlowAt(GameHarness game, float strength)
    {
        PressFace(game);
        // From 0 the gauge needs 2 s to reach 100, so 3 s covers any strength on its scale when it
        // starts upwards.
        game.RunUntil(() => Gauge(game).Value >= strength, 3f, $"gauge at {strength}");
        return game.PointerUp();
    }

    [Fact]
    public void Walkthrough_blowing_each_petal_off_at_its_mark_opens_level_40()
    {
        var game = new GameHarness("Level39");
        game.Step();
        Assert.Equal(30f, MarkedStrength(game), 2);

        // a puff too weak for the red petal only shakes it
        PressFace(game).Step(10).PointerUp();
        Assert.Equal(0, Fallen(game));
        Assert.True(game.Object("WindPuff").ActiveSelf);
        game.StepSeconds(2.1f);

        for (var n = 1; n <= 7; n++)
        {
            // Read afresh for each petal, because the mark moves on to the next need once a petal
            // has dropped.
            var need = MarkedStrength(game);
            BlowAt(game, need);
            Assert.Equal(n, Fallen(game));
            Assert.Equal(0f, Gauge(game).Value);
            game.StepSeconds(2.05f); // the face rests after every blow
        }
        Assert.Contains("Level Completed!", Info(game));
        // FindAnyByName also returns inactive objects, which this mark has become by now.
        Assert.False(game.Scene.FindAnyByName("NeedMark")!.ActiveSelf); // no petal left to aim for

        game.RunUntilScene("Level40", 6f);
        Assert.Equal(39, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    // frames the face is held (after the press frame), gauge value then
    [InlineData(30, 25f)]
    [InlineData(60, 50f)]
    [InlineData(119, 99.17f)]
    [InlineData(120, 100f)]   // at the top it turns
    [InlineData(121, 99.17f)]
    [InlineData(150, 75f)]
    [InlineData(180, 50f)]
    [InlineData(240, 0f)]     // ... and at the bottom turns up again
    [InlineData(241, 0.83f)]
    [InlineData(270, 25f)]
    public void Holding_the_face_swings_the_gauge_between_its_limits(int frames, float expected)
    {
        var game = new GameHarness("Level39", frameDelta: 1f / 60f); // counted in frames of 1/60 s
        game.Step();
        PressFace(game);
        // The press frame does not move the gauge, so the frames counted below start from 0.
        Assert.Equal(0f, Gauge(game).Value);
        Assert.Same(Level39Pictures.BlowingFace, game.Get<Image>("Face").Sprite);
        game.Step(frames);
        // At 50 a second one frame is worth 0.83, so the tolerance of 0.2 still catches a count
        // that is off by one. 150 frames make 125 of travel: 100 up and 25 back down, which leaves
        // 75.
        Assert.Equal(expected, Gauge(game).Value, 0.2f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_release_with_the_knob_on_the_mark_blows_the_petal_off_at_any_frame_rate(int fps)
    {
        var game = new GameHarness("Level39", frameDelta: 1f / fps);
        game.Step();
        var speed = game.Get<Level39Manager>().gaugeSpeed;
        for (var n = 1; n <= 7; n++)
        {
            // the first frame on which the knob, moving speed / fps a frame, stands on or past the mark
            var need = Level39Scene.RequiredWind[n - 1];
            // For a need of 30 at 60 frames a second and speed 50 this is 36. Subtracting 1e-9
            // keeps a quotient that lands a hair above a whole number from being rounded up to an
            // extra frame.
            var frames = (int)Math.Ceiling(need * fps / (double)speed - 1e-9);
            // 35 held frames and the release frame make the 36. Adding up that many rounded float
            // steps may end a trace below 30, and the petal must fall even so.
            PressFace(game).Step(frames - 1).PointerUp(); // the release frame moves the gauge once more
            Assert.True(Petal(game, n).isFallen, $"petal {n} (needs {need}) after {frames} frames at {fps} a second");
            game.StepSeconds(2.05f);
        }
    }

    [Theory]
    // wind, petal 1 (needs 30) falls?
    [InlineData(0f, false)]
    [InlineData(29.9f, false)]
    [InlineData(30f, true)]   // exactly the need is enough
    [InlineData(30.5f, true)]
    [InlineData(100f, true)]
    public void A_blow_drops_the_next_petal_when_it_reaches_its_need(float wind, bool falls)
    {
        var game = new GameHarness("Level39");
        game.Step();
        game.Host.Log.Clear();
        // Called without the face, so the wind is exactly the row's value and no rest follows.
        game.Get<Level39Manager>().CheckWind(wind);
        Assert.Equal(falls, Petal(game, 1).isFallen);
        Assert.False(Petal(game, 2).isFallen);
        var log = Info(game);
        // The manager's messages count petals from 0 while the objects are named from 1, so petal
        // 0 and Petal1 are the same one. The order of lines differs too: on a drop the manager
        // speaks first, on a shake the petal does.
        Assert.Equal($"Checking wind value: {wind.ToString(System.Globalization.CultureInfo.InvariantCulture)} against required wind: 30", log[0]);
        if (falls)
            Assert.Equal(["Dropping petal 0", "Petal1 is falling!"], log.Skip(1));
        else
            Assert.Equal(["Petal1 is shaking!", "Wind too low to drop petal 0. Shaking instead."], log.Skip(1));

        // the next blow tests petal 2 after a drop, petal 1 again after a shake
        game.Get<Level39Manager>().CheckWind(100f);
        // 100 is the top of the gauge and enough for whichever petal is next, so the count shows
        // which one was tested. It follows in the same frame, so a petal that is still shaking can
        // be blown off.
        Assert.Equal(falls ? 2 : 1, Fallen(game));
        Assert.True(Petal(game, falls ? 2 : 1).isFallen);
    }

    [Fact]
    public void The_face_ignores_presses_while_it_rests_and_a_press_held_over_the_rest_blows_at_the_minimum()
    {
        var game = new GameHarness("Level39");
        game.Step();
        BlowAt(game, 50f);
        Assert.True(Petal(game, 1).isFallen);
        Assert.Contains("Face click disabled.", Info(game));
        // The count so far, to compare with after the ignored press.
        var blows = Info(game).Count(l => l.StartsWith("Wind Value Released: ", StringComparison.Ordinal));

        // a whole press and release inside the rest does nothing
        game.StepSeconds(0.3f);
        PressFace(game).Step(30).PointerUp();
        Assert.Equal(0f, Gauge(game).Value);
        Assert.Equal(blows, Info(game).Count(l => l.StartsWith("Wind Value Released: ", StringComparison.Ordinal)));

        // pressed during the rest, released after it: the gauge never moved, the blow is at 0
        PressFace(game);
        game.StepSeconds(1.8f);
        Assert.Contains("Face click enabled.", Info(game));
        Assert.Equal(0f, Gauge(game).Value);
        Assert.Same(Level39Pictures.NormalFace, game.Get<Image>("Face").Sprite);
        // Cleared so that the lines checked below, including the one that disables the face again,
        // can only come from this release.
        game.Host.Log.Clear();
        game.PointerUp();
        Assert.Equal("Wind Value Released: 0", Info(game)[0]);
        Assert.False(Petal(game, 2).isFallen);
        Assert.Contains("Petal2 is shaking!", Info(game));
        Assert.Contains("Face click disabled.", Info(game));
    }

    [Fact]
    public void The_gauge_keeps_its_direction_from_one_press_to_the_next()
    {
        var game = new GameHarness("Level39", frameDelta: 1f / 60f); // counted in frames of 1/60 s
        game.Step();
        PressFace(game);
        game.Step(150); // past the top, coming down at about 75
        // The blow puts the gauge back to 0 but leaves its direction pointing down.
        game.PointerUp();
        Assert.True(Petal(game, 1).isFallen);
        Assert.Equal(0f, Gauge(game).Value);
        game.StepSeconds(2.05f);

        PressFace(game).Step(2);
        // The first of the two frames runs into the bottom and turns, and only the second climbs,
        // by 50 / 60 = 0.83. The next press starts upwards, so both of its frames count: 1.67.
        Assert.Equal(50f / 60f, Gauge(game).Value, 0.01f); // one frame spent turning at the bottom
        game.PointerUp();
        game.StepSeconds(2.05f);
        PressFace(game).Step(2);
        Assert.Equal(100f / 60f, Gauge(game).Value, 0.01f); // released going up: up at once
    }

    [Fact]
    public void A_weak_blow_shakes_the_petal_on_the_spot_and_a_tap_during_the_shake_does_not_restart_it()
    {
        var game = new GameHarness("Level39");
        game.Step();
        var petal = game.Object("Petal1");
        var rest = petal.Transform.LocalPosition;
        var body = petal.GetComponent<Rigidbody2D>()!;

        PressFace(game).Step(5).PointerUp();
        // Physics is switched off for the petal while the shake moves it and must be on again
        // afterwards, or the petal could not fall later.
        Assert.False(body.Simulated);
        var widest = 0f;
        for (var f = 0; f < 20; f++)
        {
            game.Step();
            var p = petal.Transform.LocalPosition;
            Assert.Equal(rest.Y, p.Y);
            widest = MathF.Max(widest, MathF.Abs(p.X - rest.X));
        }
        // The shake goes sideways only, and its widest swing lies between 0.03 and one and a half
        // times that; 1e-4 allows for float rounding.
        Assert.InRange(widest, 0.03f, 1.5f * 0.03f + 1e-4f);

        game.TapWorld(rest.XY());
        Assert.DoesNotContain("Petal1 clicked! Starting Shake2Effect.", Info(game));
        game.StepSeconds(1f);
        Assert.Equal(rest, petal.Transform.LocalPosition);
        Assert.True(body.Simulated);
        // A shake restarted by the tap could end in a second line like this one.
        Assert.Single(Info(game), l => l == "Petal1 stops shaking! (Shake2)");

        // a tap on a still petal shakes it
        game.TapWorld(rest.XY());
        Assert.Contains("Petal1 clicked! Starting Shake2Effect.", Info(game));
        Assert.False(Petal(game, 1).isFallen);
    }

    [Fact]
    public void A_blown_petal_drifts_down_out_of_sight_and_never_comes_back()
    {
        var game = new GameHarness("Level39");
        game.Step();
        var petal = game.Object("Petal3");
        var start = petal.Transform.Position;
        var manager = game.Get<Level39Manager>();
        // Petals fall in order, so it takes three blows to bring down the third; without the face
        // no rest is needed between them.
        manager.CheckWind(100f);
        manager.CheckWind(100f);
        manager.CheckWind(100f);
        Assert.Contains("Petal3 is falling!", Info(game));
        game.StepSeconds(1f);
        var mid = petal.Transform.Position;
        Assert.True(mid.Y < start.Y - 0.5f);
        Assert.NotEqual(start.X, mid.X);
        game.StepSeconds(5f);
        // Six seconds after the blow the petal still exists below the view, so Fall can be called
        // on it again and must do nothing.
        Assert.True(petal.Transform.Position.Y < -5.5f);
        Petal(game, 3).Fall(); // falls only once
        Assert.Single(Info(game), l => l == "Petal3 is falling!");
    }

    [Fact]
    public void The_solved_level_ignores_the_face()
    {
        var game = new GameHarness("Level39");
        game.Step();
        var manager = game.Get<Level39Manager>();
        for (var i = 0; i < 7; i++) manager.CheckWind(100f);
        Assert.Contains("Level Completed!", Info(game));
        // One blow more than there are petals has to end in a message, not in an index past the
        // end of the list.
        manager.CheckWind(100f);
        Assert.Contains("All petals have fallen.", Info(game));
        game.Host.Log.Clear();
        // Solving blocks the face for good: neither the press nor the release may leave a trace in
        // gauge or log.
        PressFace(game).Step(30).PointerUp();
        Assert.Equal(0f, Gauge(game).Value);
        Assert.DoesNotContain("Face clicked: Changing to blowingFace.", Info(game));
        Assert.DoesNotContain(Info(game), l => l.StartsWith("Wind Value Released", StringComparison.Ordinal));
        game.RunUntilScene("Level40", 6f);
        Assert.Equal(1, game.Store.Stored["Level39Completed"]);
    }

    [Fact]
    public void The_puff_flies_up_and_right_from_the_mouth_and_comes_back_hidden()
    {
        var game = new GameHarness("Level39");
        game.Step();
        // The puff is inactive until the first blow, so it is fetched with the lookup that also
        // finds inactive objects.
        var puff = game.Scene.FindAnyByName("WindPuff")!;
        Assert.False(puff.ActiveSelf);
        var rest = puff.Transform.LocalPosition;
        var distance = game.Get<FaceController>().windMoveDistance;
        PressFace(game).Step(3).PointerUp();
        Assert.True(puff.ActiveSelf);
        Assert.Contains("Wind image activated.", Info(game));
        game.StepSeconds(1f);
        var half = puff.Transform.LocalPosition - rest;
        Assert.Equal(half.X, half.Y, 0.01f);
        // The flight takes two seconds at an even pace, so after one second about half the
        // distance is covered on each axis. The margin of 5 percent leaves room for the frames
        // around the release.
        Assert.InRange(half.X, distance * 0.45f, distance * 0.55f);
        game.StepSeconds(1.05f);
        Assert.False(puff.ActiveSelf);
        // Back at its starting point, so that the next blow sends it from the mouth again.
        Assert.Equal(rest, puff.Transform.LocalPosition);
        Assert.Contains("Wind image movement completed.", Info(game));
    }

    [Fact]
    public void The_simple_gauge_driver_swings_reports_and_resets_without_a_rest()
    {
        var game = new GameHarness("Level39");
        game.Step();
        // The gauge is handed over before the component's first frame, and the Step after it lets
        // the driver start.
        var driver = game.Scene.CreateObject("GaugeDriver").AddComponent<WindGaugeController>(w => w.windGauge = Gauge(game));
        game.Step();
        driver.OnFaceClicked();
        game.StepSeconds(1f);
        Assert.Equal(50f, Gauge(game).Value, 0.2f);
        // Read before the release, which resets the gauge to 0. The driver is called directly and
        // no frame runs in between, so the value released is exactly this one.
        var shown = Gauge(game).Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.Host.Log.Clear();
        driver.OnFaceReleased();
        Assert.Equal(["Wind Value Released: " + shown, $"Checking wind value: {shown} against required wind: 30"], Info(game).Take(2));
        Assert.True(Petal(game, 1).isFallen);
        Assert.Equal(0f, Gauge(game).Value);
        driver.OnFaceClicked();
        game.Step(6);
        driver.OnFaceReleased(); // no rest: tested against petal 2 at once, too weak
        Assert.False(Petal(game, 2).isFallen);
        Assert.Contains("Petal2 is shaking!", Info(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Missing_pieces_are_reported_not_thrown()
    {
        var game = new GameHarness("Level39");
        game.Step();
        var manager = game.Get<Level39Manager>();
        manager.windGauge = null;
        var bare = game.Scene.CreateObject("BarePetal");
        // Takes the first petal's place with an object that has no PetalController; the remaining
        // petals keep their positions in the list.
        manager.flowerPetals = [bare, .. manager.flowerPetals.Skip(1)];
        var lone = game.Scene.CreateObject("LoneDriver").AddComponent<WindGaugeController>();
        game.Step();
        // One press and release meets both gaps, and each must end as a logged error while the
        // test runs on.
        PressFace(game).Step(3).PointerUp();
        Assert.Contains("PetalController missing on petal 0", game.Errors);
        Assert.Contains("Wind gauge is missing!", game.Errors);
        lone.OnFaceReleased();
        // The real Petal1 is still in the scene under its name, so it is counted here and must not
        // have fallen.
        Assert.Equal(0, Fallen(game));
        Assert.Contains("Wind gauge is missing!", game.Errors);
    }

    [Fact]
    public void A_petal_without_a_body_gets_one_that_holds_it_in_place()
    {
        var game = new GameHarness("Level39");
        game.Step();
        var loose = game.Scene.CreateObject("LoosePetal");
        loose.Transform.Position = new Vector3(-2f, 3f, 0f);
        // This petal is not in the manager's list, so CheckWind is called on the petal itself and
        // compares with its own need of 40.
        loose.AddComponent<PetalController>(p => p.requiredWind = 40);
        game.Step();
        var body = loose.GetComponent<Rigidbody2D>();
        Assert.NotNull(body);
        Assert.Equal(0f, body.GravityScale);
        game.StepSeconds(0.5f);
        // Compared exactly: the added body has no gravity, so half a second must not move the
        // petal at all.
        Assert.Equal(new Vector3(-2f, 3f, 0f), loose.Transform.Position);

        var petal = loose.GetComponent<PetalController>()!;
        petal.CheckWind(39f); // too weak: a shake
        Assert.False(petal.isFallen);
        // Lets the shake finish before the blow that drops the petal.
        game.StepSeconds(1.1f);
        petal.CheckWind(40f);
        Assert.True(petal.isFallen);
        // Falling is what turns gravity on; the petal starts at a height of 3 and must lose more
        // than half a unit in the next half second.
        Assert.Equal(1f, body.GravityScale);
        game.StepSeconds(0.5f);
        Assert.True(loose.Transform.Position.Y < 2.5f);
    }

    [Fact]
    public void The_phone_stays_awake_in_the_level_and_sleeps_again_after_it()
    {
        var game = new GameHarness("Level39");
        game.Step();
        Assert.Equal(Device.NeverSleep, game.Host.Device.SleepTimeout);
        // Leaves without solving, so the sleep setting has to be restored by leaving the level and
        // not by success.
        game.Click("BackButton");
        game.RunUntilScene("Menu", 1f);
        game.Step();
        Assert.Equal(Device.SystemSetting, game.Host.Device.SleepTimeout);
    }
}
