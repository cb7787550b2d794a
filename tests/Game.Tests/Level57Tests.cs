using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level57Tests
{
    private const string Refused = "시계 반대 방향으로는 회전할 수 없습니다.";
    private const string Reached = "clockMinuteAngle이 1800에 도달했습니다. 드래그 중지.";

    private static Vector2 ClockCentre => Level57Scene.ClockCentre.XY();

    private static ClockMinuteController Hand(GameHarness game) => game.Get<ClockMinuteController>();

    private static int Count(GameHarness game, string line) =>
        game.Host.Log.Lines(LogLevel.Information).Count(l => l == line);

    /// <summary>A point 0.6 units from the clock's centre in a direction given as a clock angle
    /// (0 at 12, growing clockwise), which lies on the minute hand when it points that way.</summary>
    private static Vector2 OnDial(float clockAngle, float radius = 0.6f)
    {
        var a = clockAngle * MathF.PI / 180f;
        return ClockCentre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
    }

    private static void PressWorld(GameHarness game, Vector2 world) => game.PointerDown(game.WorldToScreen(new Vector3(world, 0f)));

    private static void MoveWorld(GameHarness game, Vector2 world) => game.PointerMove(game.WorldToScreen(new Vector3(world, 0f)));

    /// <summary>Taps the cloud, waits for it, taps the sun and waits for the sun and the clock's jump.</summary>
    private static void BringOutTheSun(GameHarness game, bool waitForClock = true)
    {
        game.Step();
        game.TapWorld(game.Object("Cloud").Transform.Position.XY());
        game.StepSeconds(1.1f);
        game.TapWorld(game.Object("Sun").Transform.Position.XY());
        game.StepSeconds(1.1f);
        if (waitForClock) game.StepSeconds(2.1f);
    }

    /// <summary>Takes hold of the minute hand where it points and drags round the dial clockwise
    /// in 15-degree steps, as far as <paramref name="degrees"/>, then lets go.</summary>
    private static void Wind(GameHarness game, float degrees, float step = 15f)
    {
        var start = Hand(game).ClockMinuteAngle;
        PressWorld(game, OnDial(start));
        for (var turned = step; turned <= degrees + 0.01f; turned += step) MoveWorld(game, OnDial(start + turned));
        game.PointerUp();
    }

    [Fact]
    public void A_pulsing_ring_marks_the_cloud_as_the_first_thing_to_tap_then_the_sun_then_goes()
    {
        var game = new GameHarness("Level57");
        game.Step();
        SceneObject? Cue() => game.Scene.FindByName("TapCue");
        Assert.NotNull(Cue());
        Assert.True(Vector2.Distance(Cue()!.Transform.Position.XY(), game.Object("Cloud").Transform.Position.XY()) < 0.01f);
        var size = Cue()!.Transform.LocalScale.X;
        game.StepSeconds(0.3f);
        Assert.NotEqual(size, Cue()!.Transform.LocalScale.X);

        game.TapWorld(game.Object("Cloud").Transform.Position.XY());
        game.StepSeconds(1.1f);
        Assert.True(Vector2.Distance(Cue()!.Transform.Position.XY(), game.Object("Sun").Transform.Position.XY()) < 0.01f);

        game.TapWorld(game.Object("Sun").Transform.Position.XY());
        game.Step();
        Assert.Null(Cue());
    }

    [Fact]
    public void Walkthrough_cloud_sun_winding_curtain_and_light_bring_the_clock_to_7()
    {
        var game = new GameHarness("Level57");
        BringOutTheSun(game);
        // the sun travelled more than a unit: the clock jumped to 3 o'clock
        Assert.Equal(1080f, Hand(game).ClockMinuteAngle);
        Assert.Equal(90f, Hand(game).ClockHourAngle);

        // wind on, clockwise, until the hand stops at 5 o'clock
        Wind(game, 900f);
        Assert.InRange(Hand(game).ClockMinuteAngle, 1800f, 1816f);
        Assert.InRange(Hand(game).ClockHourAngle, 149.99f, 152f);
        Assert.Equal(1, Count(game, Reached));
        game.Step();
        Assert.Equal(1, Count(game, "커튼을 클릭할 수 있습니다."));

        game.TapWorld(Level57Scene.WindowCentre.XY() + new Vector2(-1.9f, 0f));
        Assert.Contains("커튼이 열렸습니다.", game.Host.Log.Lines(LogLevel.Information));
        Assert.False(game.Get<Level57Manager>().cloud!.ActiveSelf);
        Assert.Same(Level57Pictures.DuskSky, game.Get<SpriteRenderer>("Background").Sprite);

        game.TapWorld(Level57Scene.SwitchPosition.XY());
        Assert.True(game.Object("LightEffect").ActiveSelf);
        game.StepSeconds(4.1f);
        // 7 o'clock: two more turns of the minute hand and two hours on the hour hand
        var minute = -game.Object("ClockMinuteHand").Transform.Rotation;
        var hour = -game.Object("ClockHourHand").Transform.Rotation;
        Assert.InRange(minute, 2520f, 2536f);
        Assert.InRange(hour, 209.99f, 212f);
        Assert.Same(Level57Pictures.Curtain(2), game.Get<SpriteRenderer>("Curtain").Sprite);

        game.RunUntilScene("Level58", 10f);
        Assert.Equal(57, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored["Level57Completed"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    // pointer direction about the pivot (counter-clockwise from +x) before and after one frame, the
    // minute angle gained (0: refused)
    [InlineData(90f, 60f, 30f)]     // clockwise
    [InlineData(60f, 90f, 0f)]      // counter-clockwise is refused
    [InlineData(-170f, 170f, 20f)]  // across the ±180 seam: read as the short way, clockwise
    [InlineData(170f, -170f, 0f)]   // the short way here is counter-clockwise
    [InlineData(90f, -80f, 170f)]   // just under half a turn clockwise
    [InlineData(90f, -100f, 0f)]    // just over half a turn: read as 170 the other way
    public void Winding_counts_only_clockwise_movement_the_short_way_round(float fromDeg, float toDeg, float gained)
    {
        var game = new GameHarness("Level57");
        BringOutTheSun(game);
        var before = Hand(game).ClockMinuteAngle;
        var beforeHour = Hand(game).ClockHourAngle;
        var refusals = Count(game, Refused);
        // take hold of the hand (pointing to 12), then move straight to the first direction
        PressWorld(game, OnDial(before));
        var first = ClockCentre + Dir(fromDeg) * 0.6f;
        MoveWorld(game, first);
        var afterFirst = Hand(game).ClockMinuteAngle;
        MoveWorld(game, ClockCentre + Dir(toDeg) * 0.6f);
        game.PointerUp();
        Assert.Equal(gained, Hand(game).ClockMinuteAngle - afterFirst, 2);
        Assert.Equal(Hand(game).ClockMinuteAngle - before, (Hand(game).ClockHourAngle - beforeHour) * 12f, 2);
        if (gained == 0f) Assert.True(Count(game, Refused) > refusals);
        // the manager keeps the same time and shows it on both hands
        Assert.Equal(-Hand(game).ClockMinuteAngle, game.Object("ClockMinuteHand").Transform.Rotation, 2);
        Assert.Equal(-Hand(game).ClockHourAngle, game.Object("ClockHourHand").Transform.Rotation, 2);
    }

    private static Vector2 Dir(float deg) => new(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));

    [Fact]
    public void Holding_still_or_winding_back_never_turns_the_hand_back()
    {
        var game = new GameHarness("Level57");
        BringOutTheSun(game);
        Wind(game, 90f);
        Assert.Equal(1170f, Hand(game).ClockMinuteAngle, 2);
        PressWorld(game, OnDial(90f));
        game.Step(3); // held still
        for (var a = 75f; a >= 0f; a -= 15f) MoveWorld(game, OnDial(a)); // back towards 12
        game.PointerUp();
        Assert.Equal(1170f, Hand(game).ClockMinuteAngle, 2);
        Assert.True(Count(game, Refused) >= 9);
    }

    [Fact]
    public void A_press_beside_the_hand_does_not_take_hold_of_it()
    {
        var game = new GameHarness("Level57");
        BringOutTheSun(game);
        PressWorld(game, OnDial(90f)); // the hand points to 12
        for (var a = 105f; a <= 180f; a += 15f) MoveWorld(game, OnDial(a));
        game.PointerUp();
        Assert.Equal(1080f, Hand(game).ClockMinuteAngle);
    }

    [Fact]
    public void Winding_stops_at_five_turns_and_refuses_everything_after()
    {
        var game = new GameHarness("Level57");
        BringOutTheSun(game);
        Wind(game, 1500f);
        var stopped = Hand(game).ClockMinuteAngle;
        Assert.InRange(stopped, 1800f, 1815f);
        Wind(game, 180f);
        Assert.Equal(stopped, Hand(game).ClockMinuteAngle);
        Assert.Equal(1, Count(game, Reached));
    }

    [Theory]
    // where the sun starts (distance to its target along x), the time the clock jumps to
    [InlineData(0.5f, 540f, 45f)]
    [InlineData(0.25f, 270f, 22.5f)]
    [InlineData(1f, 1080f, 90f)]
    [InlineData(1.6f, 1080f, 90f)] // a longer trip still stops at 3 o'clock
    public void The_clock_jumps_by_the_sun_s_travel_up_to_three_hours(float distance, float minute, float hour)
    {
        var game = new GameHarness("Level57");
        game.Step();
        game.TapWorld(game.Object("Cloud").Transform.Position.XY());
        game.StepSeconds(1.1f);
        // a scene whose sun starts closer to where it goes
        game.Object("Sun").Transform.LocalPosition = new Vector3(0.711f - distance, 0.464f, 0f);
        game.TapWorld(game.Object("Sun").Transform.Position.XY());
        game.StepSeconds(1.1f);
        game.Step();
        Assert.InRange(Hand(game).ClockMinuteAngle, 0f, 0f); // the controller learns the time at the end
        game.StepSeconds(2.1f);
        Assert.Equal(minute, Hand(game).ClockMinuteAngle, 2);
        Assert.Equal(hour, Hand(game).ClockHourAngle, 2);
        Assert.Equal(-minute, game.Object("ClockMinuteHand").Transform.Rotation, 2);
        Assert.Contains($"[After Rotation] Final Minute Angle: {minute}, Final Hour Angle: {hour}", game.Host.Log.Lines(LogLevel.Information));
    }

    [Fact]
    public void Winding_during_the_sun_s_jump_is_overtaken_by_the_jump_and_goes_on_from_there()
    {
        var game = new GameHarness("Level57");
        BringOutTheSun(game, waitForClock: false);
        // the hand is on its way round; take hold of it where it is and wind a quarter turn
        var at = -game.Object("ClockMinuteHand").Transform.Rotation;
        PressWorld(game, OnDial(at));
        for (var a = 15f; a <= 90f; a += 15f) MoveWorld(game, OnDial(at + a));
        game.PointerUp();
        Assert.True(Hand(game).ClockMinuteAngle > 0f);
        game.StepSeconds(2.1f);
        Assert.Equal(1080f, Hand(game).ClockMinuteAngle);
        Wind(game, 30f);
        Assert.Equal(1110f, Hand(game).ClockMinuteAngle, 2);
    }

    [Fact]
    public void Each_stage_waits_for_the_one_before()
    {
        var game = new GameHarness("Level57");
        game.Step();
        // sun hidden, minute hand not yet windable, curtain and switch not yet clickable
        Assert.False(game.Get<Level57Manager>().sun!.ActiveSelf);
        game.TapWorld(Level57Scene.WindowCentre.XY() + new Vector2(-1.9f, 0f));
        game.TapWorld(Level57Scene.SwitchPosition.XY());
        Wind(game, 90f);
        Assert.Equal(0f, Hand(game).ClockMinuteAngle);
        Assert.DoesNotContain("커튼이 열렸습니다.", game.Host.Log.Lines(LogLevel.Information));
        Assert.False(game.Get<Level57Manager>().lightEffect!.ActiveSelf);

        BringOutTheSun(game);
        Wind(game, 360f); // not yet 5 o'clock
        game.TapWorld(Level57Scene.WindowCentre.XY() + new Vector2(-1.9f, 0f));
        game.TapWorld(Level57Scene.SwitchPosition.XY());
        Assert.DoesNotContain("커튼이 열렸습니다.", game.Host.Log.Lines(LogLevel.Information));
        Assert.False(game.Get<Level57Manager>().lightEffect!.ActiveSelf);
        // the cloud and the sun answer their first press only
        game.TapWorld(game.Object("Cloud").Transform.Position.XY());
        game.TapWorld(game.Object("Sun").Transform.Position.XY());
        Assert.Equal(1, Count(game, "구름 클릭! 구름이 이동합니다."));
        Assert.Equal(1, Count(game, "해 클릭! 해가 이동합니다."));
    }

    [Fact]
    public void Holding_on_the_light_switch_finishes_the_level_once_at_7_o_clock()
    {
        var game = new GameHarness("Level57");
        BringOutTheSun(game);
        Wind(game, 720f);
        game.Step();
        game.TapWorld(Level57Scene.WindowCentre.XY() + new Vector2(-1.9f, 0f));
        var start = Hand(game).ClockMinuteAngle;
        // held for a second: an animation starts in every frame of the hold
        game.PointerDown(game.WorldToScreen(Level57Scene.SwitchPosition));
        game.StepSeconds(1f);
        game.PointerUp();
        game.StepSeconds(5.5f);
        Assert.Equal(1, Count(game, "Level Completed!"));
        Assert.Equal(start + 720f, -game.Object("ClockMinuteHand").Transform.Rotation, 1);
        game.RunUntilScene("Level58", 8f);
        Assert.Equal(57, game.Store.Stored["MaxClearedLevel"]);
    }
}
