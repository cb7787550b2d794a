/*
 * Plays the four-card level with simulated touches and checks the sum shown, the angle a card
 * comes to rest at and the move to the next level. The cards are worth 7, 5, 3 and 2, an
 * upside-down card is subtracted, and a sum of 7 wins. Each test builds its own harness and
 * changes the scene, if at all, before the first Step, so that the level starts with the changed
 * angle or cards. Turn does the dragging, while Sum and Solved read the outcome from the label and
 * the log.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level36Tests
{
    /// <summary>
    /// Must equal the logged line character for character, question marks included, because Solved
    /// looks for a whole line and not for part of one.
    /// </summary>
    private const string Completed = "?? Level 36 Completed!";

    /// <summary>Presses a card right of its centre and drags around it by <paramref name="degrees"/>
    /// (positive: anticlockwise) in steps of at most 10 degrees, then lets go.</summary>
    private static void Turn(GameHarness game, string card, float degrees, bool settle = true)
    {
        var centre = game.ScreenCenterOf(card);
        const float radius = 110f;
        Vector2 At(float a) => centre + radius * new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f));
        game.PointerDown(At(0f));
        // 180 degrees gives 18 moves of 10, and 269 gives 27 of just under 10. Zero still gives
        // one move, to the point already pressed, so Turn with 0 is a press and release in place.
        // Small moves also keep the direction clear: a single jump of 180 would look the same both
        // ways round.
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(degrees) / 10f));
        for (var s = 1; s <= steps; s++) game.PointerMove(At(degrees * s / steps));
        game.PointerUp();
        // Settling takes 0.2 s, so after 0.3 s the card is at rest when the caller reads its
        // angle.
        if (settle) game.StepSeconds(0.3f);
    }

    private static string Sum(GameHarness game) => game.Get<TextLabel>("SumText").Text;

    private static bool Solved(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).Contains(Completed);

    [Fact]
    public void Walkthrough_turning_the_3_and_the_2_upside_down_makes_7_and_opens_level_37()
    {
        var game = new GameHarness("Level36");
        game.Step();
        // 7 + 5 + 3 + 2. Turning a card over costs twice its number: the 3 brings 17 down to 11,
        // then the 2 brings 11 down to 7.
        Assert.Equal("17", Sum(game));
        Turn(game, "Card3", 180f);
        Assert.Equal("11", Sum(game));
        Assert.False(Solved(game));
        Turn(game, "Card4", -170f); // either way round
        Assert.Equal("7", Sum(game));
        Assert.True(Solved(game));
        Assert.Equal(180f, game.Object("Card3").Transform.EulerZ, 3);
        // A turn of -170 stands at 190, and 190 / 180 = 1.06 rounds to one half turn, so this card
        // rests at 180 as well.
        Assert.Equal(180f, game.Object("Card4").Transform.EulerZ, 3);

        Turn(game, "Card1", 180f); // frozen after success
        Assert.Equal(0f, game.Object("Card1").Transform.EulerZ, 3);
        Assert.Equal("7", Sum(game));

        game.RunUntilScene("Level37", 6f);
        Assert.Equal(36, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    // turn in degrees, settled rotation (read back in [0, 360)), flipped
    [InlineData(45f, 0f, false)]
    [InlineData(90f, 0f, false)]    // exactly half way: 0.5 rounds to 0, upright
    [InlineData(100f, 180f, true)]
    [InlineData(180f, 180f, true)]
    [InlineData(-85f, 0f, false)]   // 275 settles at 360, upright
    [InlineData(-100f, 180f, true)]
    [InlineData(269f, 180f, true)]  // more than half a turn counts the short way round
    [InlineData(-30f, 0f, false)]
    public void A_released_card_settles_upright_or_upside_down(float turn, float settled, bool flipped)
    {
        var game = new GameHarness("Level36");
        game.Step();
        // The release rounds angle / 180 to a whole number of half turns, and an odd number means
        // flipped: 100 / 180 = 0.56 gives 1, 45 / 180 = 0.25 gives 0. Flipping this card also
        // solves the level (17 - 10 = 7), which must not stop it from settling.
        Turn(game, "Card2", turn);
        Assert.Equal(settled, game.Object("Card2").Transform.EulerZ, 3);
        Assert.Equal(flipped, game.Get<Card>("Card2").IsFlipped());
    }

    [Theory]
    // a card standing at exactly this angle, pressed and released in place
    [InlineData(90f, 0f, false)]    // 0.5 rounds to 0
    [InlineData(270f, 0f, false)]   // 1.5 rounds to 2: 360, upright
    [InlineData(450f, 0f, false)]   // read back as 90
    [InlineData(-90f, 0f, false)]   // read back as 270
    [InlineData(180f, 180f, true)]
    public void Exact_half_way_angles_round_to_the_even_half_turn(float standing, float settled, bool flipped)
    {
        var game = new GameHarness("Level36");
        // Written straight into the transform, since an angle reached by dragging goes through
        // sine and cosine and may miss the exact tie.
        game.Object("Card2").Transform.Rotation = standing;
        game.Step();
        Turn(game, "Card2", 0f);
        Assert.Equal(settled, game.Object("Card2").Transform.EulerZ, 3);
        Assert.Equal(flipped, game.Get<Card>("Card2").IsFlipped());
    }

    [Fact]
    public void A_card_turns_with_the_finger_and_settles_over_a_fifth_of_a_second()
    {
        var game = new GameHarness("Level36");
        game.Step();
        var card = game.Object("Card1").Transform;
        var centre = game.ScreenCenterOf("Card1");
        game.PointerDown(centre + new Vector2(110f, 0f));
        // The card's angle follows the finger's as seen from the centre: the press is at 0, this
        // point at 45 and the last one at 135.
        game.PointerMove(centre + new Vector2(110f, 110f));
        Assert.Equal(45f, card.EulerZ, 2);
        game.PointerMove(centre + new Vector2(0f, 110f));
        game.PointerMove(centre + new Vector2(-110f, 110f));
        Assert.Equal(135f, card.EulerZ, 2);
        game.PointerUp();
        Assert.Equal("3", Sum(game)); // counted at once, while the card still settles
        // The release runs a frame of its own, so the card has already left 135 but has not yet
        // reached 180.
        Assert.InRange(card.EulerZ, 136f, 179.9f);
        game.StepSeconds(0.2f);
        Assert.Equal(180f, card.EulerZ, 3);
    }

    [Fact]
    public void A_card_pressed_again_while_settling_follows_the_finger_not_the_settling()
    {
        var game = new GameHarness("Level36");
        game.Step();
        var card = game.Object("Card1").Transform;
        var centre = game.ScreenCenterOf("Card1");
        Turn(game, "Card1", 100f, settle: false); // settling towards 180
        // Seen from the centre this point is at -90 degrees, far from the 100 where the first drag
        // let go, so a card that jumped to the finger's own angle would fail the next check.
        game.PointerDown(centre + new System.Numerics.Vector2(0f, -110f));
        game.PointerMove(centre + new System.Numerics.Vector2(0f, -110f)); // well inside the 0.2 s of settling
        Assert.Equal(180f, card.EulerZ, 2); // held still: the card stands where the finger took it
        game.PointerUp();
        game.StepSeconds(0.3f);
        Assert.Equal(180f, card.EulerZ, 3);
        Assert.Equal("3", Sum(game));
    }

    [Theory]
    // cards turned upside down, sum shown
    [InlineData(new[] { "Card2" }, "7")]
    [InlineData(new[] { "Card1" }, "3")]
    [InlineData(new[] { "Card1", "Card2" }, "0")]                    // -7 shows as 0
    [InlineData(new[] { "Card1", "Card2", "Card3", "Card4" }, "0")]  // -17 shows as 0
    [InlineData(new[] { "Card3" }, "11")]
    public void Upside_down_cards_take_their_number_away(string[] flipped, string sum)
    {
        var game = new GameHarness("Level36");
        game.Step();
        // The order within a row matters, because a sum of 7 on the way would freeze the remaining
        // cards. Card1 before Card2 goes 17, 3, -7; the other way round the level would be solved
        // after Card2.
        foreach (var card in flipped) Turn(game, card, 180f);
        Assert.Equal(sum, Sum(game));
    }

    [Fact]
    public void Turning_a_card_back_upright_adds_its_number_again()
    {
        var game = new GameHarness("Level36");
        game.Step();
        Turn(game, "Card1", 180f);
        Assert.Equal("3", Sum(game));
        // The second half turn makes 360, which reads back as 0, and the sum regains twice 7.
        Turn(game, "Card1", 180f);
        Assert.Equal("17", Sum(game));
        Assert.Equal(0f, game.Object("Card1").Transform.EulerZ, 3);
        Assert.False(game.Get<Card>("Card1").IsFlipped());
    }

    [Fact]
    public void A_card_counts_upright_until_released_whatever_its_starting_rotation()
    {
        var game = new GameHarness("Level36");
        game.Object("Card1").Transform.Rotation = 180f;
        game.Step();
        Assert.Equal("17", Sum(game));
        Turn(game, "Card1", 0f); // a press and a release in place: now it counts as it stands
        Assert.Equal("3", Sum(game));
    }

    [Fact]
    public void A_starting_sum_of_7_completes_the_level_at_once()
    {
        var game = new GameHarness("Level36");
        // Swapped in before the first Step so that the level starts with the 7 alone. No card is
        // touched, so the win has to be noticed at the start and not only on a release.
        game.Get<Level36Manager>().cards = [game.Get<Card>("Card1")];
        game.Step();
        Assert.Equal("7", Sum(game));
        Assert.True(Solved(game));
        game.RunUntilScene("Level37", 6f);
    }

    [Fact]
    public void Without_a_success_handler_the_cards_still_freeze()
    {
        var game = new GameHarness("Level36");
        game.Get<Level36Manager>().successHandler = null;
        game.Step();
        // The 5 turned over gives 17 - 10 = 7, so this one turn solves the level.
        Turn(game, "Card2", 180f);
        Assert.True(Solved(game));
        Turn(game, "Card3", 180f);
        Assert.Equal(0f, game.Object("Card3").Transform.EulerZ, 3);
        Assert.Equal("7", Sum(game));
        // As long as the other tests allow for the change of scene, so a level that moved on
        // without a handler would show up here.
        game.StepSeconds(6f);
        Assert.Equal("Level36", game.SceneName);
        Assert.Empty(game.Errors);
    }
}
