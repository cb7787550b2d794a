/*
 * Plays the gem hall in Level46 and Level81 and checks the rules they share. A gem let go of, or
 * brought to the portal, while the eye is open turns the eye red and reloads the level after about
 * a second; with the eye shut a gem can be dropped or swallowed unpunished, and the seventh
 * swallowed gem completes the level. The helpers look objects up by name or type at each call,
 * since a reload replaces them. Carry leaves the pointer down, so a test decides itself when the
 * gem is let go of. PlayThrough and the other internal helpers can be used by other tests too.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

/// <summary>The gem hall that levels 46 and 81 share, played in both levels: the blink timetable, the
/// gems, the red eye, the portal and the level manager's rules. What the two levels do differently
/// (the portal's wiring, the success handler, the sleep timeout) and each walkthrough stand in the
/// level's own tests.</summary>
public class GemHallTests
{
    /// <summary>
    /// The single frame lets the scene's components start before a test touches them. It also moves
    /// the clock, which matters to tests that aim at a moment of the timetable.
    /// </summary>
    internal static GameHarness Start(string level)
    {
        var game = new GameHarness(level);
        game.Step();
        return game;
    }

    internal static EyeBlinkManager Eye(GameHarness game) => game.Get<EyeBlinkManager>();

    internal static GemPortalManager Manager(GameHarness game) => game.Get<GemPortalManager>();

    internal static Vector2 At(GameHarness game, string name) => game.Object(name).Transform.Position.XY();

    internal static Vector2 PortalCentre(GameHarness game) => At(game, "Portal");

    private static Vector2 Screen(GameHarness game, Vector2 world) => game.WorldToScreen(new Vector3(world, 0f));

    internal static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    /// <summary>Presses on a gem and carries it to a world point, still holding it.</summary>
    internal static void Carry(GameHarness game, string gem, Vector2 to, int frames = 8)
    {
        // Grabbing at the gem's centre makes the pointer's end point the gem's end point, so tests
        // can compare positions with the target directly.
        var from = Screen(game, At(game, gem));
        game.PointerDown(from);
        var target = Screen(game, to);
        // Counting from 1 makes the last step land exactly on the target: with 8 frames the
        // pointer goes 1/8, 2/8 and so on up to 8/8 of the way. Fewer frames make a faster carry,
        // which tests use to fit several gems into a short time.
        for (var i = 1; i <= frames; i++) game.PointerMove(Vector2.Lerp(from, target, i / (float)frames));
    }

    /// <summary>Moves the held pointer to a world point in a few frames.</summary>
    internal static void MoveHeld(GameHarness game, Vector2 to, int frames = 6)
    {
        var from = game.PointerPosition;
        var target = Screen(game, to);
        for (var i = 1; i <= frames; i++) game.PointerMove(Vector2.Lerp(from, target, i / (float)frames));
    }

    /// <summary>
    /// Returns at once if the eye is already shut. A red eye also reports itself as not open, so
    /// this does not tell the two apart. The limit of 30 seconds is longer than one full cycle of
    /// 25.2.
    /// </summary>
    internal static void RunUntilEyeShut(GameHarness game) =>
        game.RunUntil(() => !Eye(game).IsEyeOpen(), 30f, "the eye never shut");

    internal static void RunUntilEyeOpen(GameHarness game) =>
        game.RunUntil(() => Eye(game).IsEyeOpen(), 30f, "the eye never opened");

    /// <summary>The walkthrough of either level: each gem carried near the portal while the eye
    /// watches, held until the eye shuts and then taken in; the level hands over to the next one with
    /// the progress stored.</summary>
    /// <param name="waitingSpot">Where a carried gem waits for the eye to shut, clear of the portal.</param>
    internal static GameHarness PlayThrough(string level, Vector2 waitingSpot, string next)
    {
        // Takes the number out of the scene name, 46 from "Level46", for the progress keys checked
        // at the end.
        var number = int.Parse(level["Level".Length..]);
        var game = Start(level);
        for (var i = 1; i <= 7; i++)
        {
            var gem = game.Object($"Gem{i}");
            Carry(game, gem.Name, waitingSpot);   // holding a gem while the eye watches is safe
            Assert.True(gem.IsAlive(), $"{gem.Name} fell into the portal on the way");
            RunUntilEyeShut(game);
            MoveHeld(game, PortalCentre(game));
            // Checked before the pointer is released: the portal takes the gem on contact, while
            // it is still held.
            Assert.False(gem.IsAlive(), $"{gem.Name} was not swallowed");
            game.PointerUp();
            if (i < 7) RunUntilEyeOpen(game);      // a player waits for the next blink
        }
        Assert.Equal(7, game.Get<PortalController>().gemsCollected);
        Assert.Contains("Gems Collected: 7/7", Info(game));
        Assert.Contains("Level Completed!", Info(game));
        Assert.True(Manager(game).isLevelComplete);
        game.RunUntilScene(next, 8f);
        // The progress is read only after the next scene has loaded, so it must have been stored
        // by then.
        Assert.Equal(number, game.Store.Stored["MaxClearedLevel"]);
        Assert.Equal(1, game.Store.Stored[$"Level{number}Completed"]);
        Assert.Empty(game.Errors);
        return game;
    }

    /// <summary>
    /// Moments since the scene started and whether the eye is open then, picked inside the phases
    /// and not on their edges. The last two repeat the first two one cycle later: 1.5 + 25.2 = 26.7
    /// and 3.15 + 25.2 = 28.35, which proves that the timetable loops.
    /// </summary>
    private static readonly (float Seconds, bool Open)[] Timetable =
    [
        (1.5f, true), (3.15f, false), (4.3f, true), (5.55f, false), (7.8f, true), (11.3f, false),
        (15.3f, true), (19.8f, false), (23.3f, true), (25.0f, false), (26.7f, true), (28.35f, false),
    ];

    /// <summary>
    /// Pairs both levels with the twelve moments, giving 24 cases.
    /// </summary>
    public static TheoryData<string, float, bool> Blinks()
    {
        var data = new TheoryData<string, float, bool>();
        foreach (var level in new[] { "Level46", "Level81" })
            foreach (var (seconds, open) in Timetable) data.Add(level, seconds, open);
        return data;
    }

    [Theory]
    [MemberData(nameof(Blinks))]
    public void The_eye_blinks_on_its_timetable_of_25_point_2_seconds(string level, float seconds, bool open)
    {
        // Built without Start, whose extra frame would shift the moment being tested.
        var game = new GameHarness(level);
        game.StepSeconds(seconds);
        var eye = Eye(game);
        Assert.Equal(open, eye.IsEyeOpen());
        var sprite = game.Get<SpriteRenderer>("Eye").Sprite;
        Assert.Same(open ? eye.openEyeSprite : eye.closedEyeSprite, sprite);
    }

    /// <summary>
    /// dx and dy are a short move from the gem's home, so the drop is punished for the move itself
    /// and not for touching the portal.
    /// </summary>
    [Theory]
    [InlineData("Level46", "Gem2", 0.4f, 1f)]
    [InlineData("Level81", "Gem3", 0.5f, 0.3f)]
    public void A_gem_let_go_of_while_the_eye_watches_turns_it_red_and_restarts_the_level(string level, string name, float dx, float dy)
    {
        var game = Start(level);
        var scene = game.Scene;
        var gem = game.Object(name);
        var home = At(game, name);
        Carry(game, name, home + new Vector2(dx, dy));
        game.PointerUp();
        var controller = gem.GetComponent<GemController>()!;
        Assert.True(controller.isLocked);
        // The gem locks at the drop, but the eye reacts a little later: still open after 0.1
        // seconds, red by 0.25.
        game.StepSeconds(0.1f);
        Assert.True(Eye(game).IsEyeOpen());
        game.StepSeconds(0.15f);
        Assert.True(Eye(game).isRedEye);
        // Red counts as not open, which is why the portal accepts gems during that time.
        Assert.False(Eye(game).IsEyeOpen());
        Assert.Same(Eye(game).redEyeSprite, game.Get<SpriteRenderer>("Eye").Sprite);

        // the locked gem ignores the pointer; the others stay movable
        var dropped = At(game, name);
        Carry(game, name, Vector2.Zero);
        Assert.Equal(dropped, At(game, name));
        game.PointerUp();
        Carry(game, "Gem5", new Vector2(-1f, -1.5f));
        Assert.Equal(-1f, At(game, "Gem5").X, 2);

        // The eye is already red here, and the reload must follow within 1.2 seconds. From then on
        // the gem found by name is a new object, back at home and unlocked.
        game.RunUntil(() => game.Scene != scene, 1.2f, "no reload");
        Assert.Equal(level, game.SceneName);
        Assert.Contains("Restarting Level...", Info(game));
        Assert.Equal(home, At(game, name));
        Assert.True(Eye(game).IsEyeOpen());
        Assert.False(game.Get<GemController>(name).isLocked);
    }

    [Theory]
    [InlineData("Level46", 3.05f)]   // the 0.3 s blink
    [InlineData("Level46", 5.4f)]    // the 0.5 s blink
    [InlineData("Level46", 10.5f)]   // the 3 s window
    [InlineData("Level81", 3.05f)]
    [InlineData("Level81", 5.4f)]
    [InlineData("Level81", 10.5f)]
    public void A_gem_let_go_of_while_the_eye_is_shut_stays_where_it_was_dropped(string level, float when)
    {
        var game = Start(level);
        var scene = game.Scene;
        Carry(game, "Gem1", new Vector2(-1.5f, -1f));
        // Carrying has already used up some frames, so only the rest of the time is waited and the
        // drop falls at the absolute moment given.
        game.StepSeconds(when - game.Host.Time.Time);
        Assert.False(Eye(game).IsEyeOpen());
        game.PointerUp();
        // Long enough for the eye to open again after the first blink: a drop at 3.05 is watched
        // until 5.05, and the eye is open at 4.3. A gem already lying there must not be caught
        // afterwards.
        game.StepSeconds(2f);
        Assert.Same(scene, game.Scene);
        Assert.False(Eye(game).isRedEye);
        Assert.Equal(-1.5f, At(game, "Gem1").X, 2);
        Assert.False(game.Get<GemController>("Gem1").isLocked);
    }

    [Theory]
    [InlineData("Level46")]
    [InlineData("Level81")]
    public void A_gem_reaching_the_portal_while_the_eye_watches_is_not_counted_and_goes_with_the_reload(string level)
    {
        var game = Start(level);
        var scene = game.Scene;
        var gem = game.Object("Gem4");
        // The pointer is not released, so it is the contact with the portal that is caught here
        // and not a drop.
        Carry(game, "Gem4", PortalCentre(game));
        Assert.Contains("Gem moved while eye is open! Restarting level...", Info(game));
        Assert.True(Eye(game).isRedEye);
        Assert.True(gem.IsAlive());
        Assert.Equal(0, game.Get<PortalController>().gemsCollected);
        // Together with the next wait this brackets the reload between 0.9 and 1.2 seconds after
        // the catch.
        game.StepSeconds(0.9f);
        Assert.Same(scene, game.Scene);
        game.RunUntil(() => game.Scene != scene, 0.3f, "no reload");
        Assert.True(gem.IsDestroyed);
        Assert.Contains("Restarting Level...", Info(game));
        // The reload brings back the full set of seven, so nothing of the failed try carries over.
        Assert.Equal(7, game.Scene.FindAllByTag("Gem").Count);
    }

    [Theory]
    [InlineData("Level46")]
    [InlineData("Level81")]
    public void While_the_eye_is_red_a_gem_reaching_the_portal_is_swallowed_and_counted(string level)
    {
        var game = Start(level);
        Carry(game, "Gem1", PortalCentre(game));       // caught: the eye turns red for a second
        game.PointerUp();
        Assert.True(Eye(game).isRedEye);
        var second = game.Object("Gem6");
        // Four frames are quick enough to arrive before the reload that the first gem has set off.
        Carry(game, "Gem6", PortalCentre(game), frames: 4);
        Assert.False(second.IsAlive());
        Assert.Equal(1, game.Get<PortalController>().gemsCollected);
        Assert.Contains("Gems Collected: 1/7", Info(game));
    }

    [Theory]
    [InlineData("Level46", "Level47")]
    [InlineData("Level81", "Level82")]
    public void The_seventh_gem_finishes_the_level_once_and_an_eighth_changes_nothing(string level, string next)
    {
        var game = Start(level);
        var portal = game.Get<PortalController>();
        // Starting from 5, the three gems bring the count to 6, 7 and 8, so the second completes
        // the level and the third arrives after it is complete.
        portal.gemsCollected = 5;
        RunUntilEyeShut(game);
        foreach (var name in new[] { "Gem1", "Gem2", "Gem3" })
        {
            // Short carries let the three gems go in during one blink; with the eye open again a
            // gem would be caught instead of counted.
            Carry(game, name, PortalCentre(game), frames: 3);
            game.PointerUp();
        }
        Assert.Equal(8, portal.gemsCollected);
        Assert.Single(Info(game), l => l == "Level Completed!");
        Assert.True(Manager(game).isLevelComplete);
        game.RunUntilScene(next, 8f);
        // A second success would show up as a second load of the next scene.
        Assert.Single(game.Host.Scenes.History, s => s == next);
    }

    [Theory]
    // where a gem is let go of under the eye's gaze, clear of the portal
    [InlineData("Level46", 1f, -1f, "Level47")]
    [InlineData("Level81", -1f, 0.5f, "Level82")]
    public void A_caught_move_during_the_success_wait_does_not_throw_the_solved_level_away(string level, float x, float y, string next)
    {
        var game = Start(level);
        // One gem short of seven, so a single gem swallowed in the first blink solves the level
        // and starts the wait for the next scene.
        game.Get<PortalController>().gemsCollected = 6;
        RunUntilEyeShut(game);
        Carry(game, "Gem1", PortalCentre(game), frames: 3);
        game.PointerUp();
        Assert.True(Manager(game).isLevelComplete);

        RunUntilEyeOpen(game);
        Carry(game, "Gem2", new Vector2(x, y));
        game.PointerUp();                         // let go under the eye's gaze
        // Longer than the short delay between a drop and the red eye.
        game.StepSeconds(0.3f);
        Assert.True(Eye(game).isRedEye);           // the eye still sees it...
        Carry(game, "Gem3", PortalCentre(game), frames: 3);
        game.PointerUp();
        game.StepSeconds(0.2f);
        Carry(game, "Gem4", PortalCentre(game), frames: 3);
        // Longer than the usual one second or so before a reload, so a restart set off by any of
        // these moves would have been logged by now.
        game.StepSeconds(1.2f);
        Assert.DoesNotContain("Restarting Level...", Info(game)); // ...but no longer starts over
        game.RunUntilScene(next, 6f);
        Assert.Equal(int.Parse(level["Level".Length..]), game.Store.Stored["MaxClearedLevel"]);
    }

    /// <summary>
    /// The manager counts in destroyedGemCount, separately from the portal's gemsCollected, and
    /// both counts lead to the same completion. The count itself is not capped: the eighth call
    /// still logs 8/7 but does not complete the level again.
    /// </summary>
    [Theory]
    [InlineData("Level46", "Level47")]
    [InlineData("Level81", "Level82")]
    public void OnGemDestroyed_counts_and_finishes_the_level_at_the_seventh(string level, string next)
    {
        var game = Start(level);
        var manager = Manager(game);
        for (var i = 1; i <= 6; i++) manager.OnGemDestroyed();
        Assert.Contains("Destroyed Gems: 6/7", Info(game));
        Assert.False(manager.isLevelComplete);
        manager.OnGemDestroyed();
        Assert.Contains("Destroyed Gems: 7/7", Info(game));
        Assert.True(manager.isLevelComplete);
        manager.OnGemDestroyed();   // an eighth changes nothing
        Assert.Equal(8, manager.destroyedGemCount);
        Assert.Contains("Destroyed Gems: 8/7", Info(game));
        Assert.Single(Info(game), l => l == "Level Completed!");
        game.RunUntilScene(next, 6f);
    }

    /// <summary>
    /// handedOver is the line the success handler logs when it is called. It is null for Level46,
    /// where only the completion line and the single scene change are checked.
    /// </summary>
    [Theory]
    [InlineData("Level46", "Level47", null)]
    [InlineData("Level81", "Level82", "HandleSuccess called for Level 81.")]
    public void CompleteLevel_called_twice_finishes_the_level_once(string level, string next, string? handedOver)
    {
        var game = Start(level);
        var manager = Manager(game);
        manager.CompleteLevel();
        manager.CompleteLevel();
        Assert.Single(Info(game), l => l == "Level Completed!");
        if (handedOver != null) Assert.Single(Info(game), l => l == handedOver);
        game.RunUntilScene(next, 8f);
        Assert.Single(game.Host.Scenes.History, s => s == next);
    }

    [Theory]
    [InlineData("Level46")]
    [InlineData("Level81")]
    public void A_manager_without_a_success_handler_warns_and_stays_complete(string level)
    {
        var game = Start(level);
        var manager = Manager(game);
        // The field belongs to each level's own manager and not to the shared base type, hence the
        // two casts; only one of them matches.
        if (manager is Level46Manager first) first.successHandler = null;
        if (manager is Level81Manager second) second.successHandler = null;
        manager.CompleteLevel();
        manager.CompleteLevel();
        Assert.True(manager.isLevelComplete);
        // The second call must stop at the completion flag before it looks for the handler, or the
        // warning would come twice.
        Assert.Single(game.Host.Log.Lines(LogLevel.Warning), l => l == "SuccessHandler is not assigned!");
        Assert.Single(Info(game), l => l == "Level Completed!");
        // Stays in the level for 6 seconds: without a handler nothing loads the next scene,
        // although the level counts as complete.
        game.StepSeconds(6f);
        Assert.Equal(level, game.SceneName);
    }

    [Theory]
    [InlineData("Level46", "Level47")]
    [InlineData("Level81", "Level82")]
    public void The_managers_restart_reloads_after_its_delay_unless_the_level_is_solved(string level, string next)
    {
        var game = Start(level);
        var scene = game.Scene;
        Manager(game).RestartLevel();
        Assert.Contains("Restarting Level...", Info(game));
        game.StepSeconds(0.9f);
        Assert.Same(scene, game.Scene);
        game.RunUntil(() => game.Scene != scene, 0.3f, "no reload");
        game.Step();

        // Fetched anew, because the manager used above belonged to the scene that was just
        // replaced.
        var manager = Manager(game);
        manager.CompleteLevel();
        manager.RestartLevel();
        game.RunUntilScene(next, 8f);
        // One entry for the start and one for the first restart. A restart carried out after
        // completion would add a third.
        Assert.Equal(2, game.Host.Scenes.History.Count(s => s == level));
    }

    [Theory]
    [InlineData("Level46")]
    [InlineData("Level81")]
    public void A_second_eye_destroys_itself_and_a_reloaded_scene_registers_its_own(string level)
    {
        var game = Start(level);
        var first = Eye(game);
        // The instance is looked up through the host, so each harness has an eye of its own and
        // tests do not disturb each other.
        Assert.Same(first, EyeBlinkManager.InstanceIn(game.Host));
        var extra = game.Scene.CreateObject("SecondEye");
        extra.AddComponent<EyeBlinkManager>();
        game.Step();
        Assert.True(extra.IsDestroyed);
        Assert.Same(first, EyeBlinkManager.InstanceIn(game.Host));

        // The portal's own restart reloads by the next frame, unlike the manager's, which waits
        // about a second. The new scene's eye must then take over the registration from the
        // destroyed one.
        game.Get<PortalController>().RestartLevel();
        game.Step();
        Assert.NotSame(first, EyeBlinkManager.InstanceIn(game.Host));
        Assert.Same(Eye(game), EyeBlinkManager.InstanceIn(game.Host));
    }

    [Theory]
    [InlineData("Level46")]
    [InlineData("Level81")]
    public void The_red_eye_stays_red_while_the_timetable_runs_on(string level)
    {
        var game = Start(level);
        var eye = Eye(game);
        eye.SetRedEye(true);
        game.StepSeconds(4f);                    // past the first blink and back
        Assert.True(eye.isRedEye);
        Assert.False(eye.isEyeOpen);
        Assert.Same(eye.redEyeSprite, game.Get<SpriteRenderer>("Eye").Sprite);
        eye.SetRedEye(false);
        // Clearing the red takes effect at once: the eye reports open and shows the open sprite
        // without another frame.
        Assert.True(eye.IsEyeOpen());
        Assert.Same(eye.openEyeSprite, game.Get<SpriteRenderer>("Eye").Sprite);
    }
}
