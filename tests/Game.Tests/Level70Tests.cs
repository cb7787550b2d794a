/*
 * Follows a light over a 5 × 5 grid in level 70: arrows give a chain of moves, and the player
 * presses the button where the chain ends. ArrowManager draws the moves and works out the end
 * cell; Level70Manager judges the press, keeps the score and walks the light there before it opens
 * the next round. A round has one more arrow than the score, and seven points finish the level.
 * Tests read Answer while a round is open, click, and then use WaitForRound, since presses during
 * the walk are ignored.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level70Tests
{
    private static Level70Manager Manager(GameHarness game) => game.Get<Level70Manager>();

    private static ArrowManager Arrows(GameHarness game) => game.Get<ArrowManager>();

    /// <summary>Where the shown arrows lead from the lit button, worked out as a player would.</summary>
    private static int Answer(GameHarness game) =>
        Arrows(game).CalculateExpectedLightIndex(Manager(game).currentLightIndex);

    /// <summary>
    /// Adding 1 gives a cell that is never the answer, and the modulo keeps it on the grid: for 24
    /// it is 0.
    /// </summary>
    private static int WrongAnswer(GameHarness game) => (Answer(game) + 1) % 25;

    /// <summary>
    /// The condition also holds in a round that is already open, as on the first pass of the
    /// walkthrough. After an answer it becomes true again once the walk has ended.
    /// </summary>
    private static GameHarness WaitForRound(GameHarness game) =>
        game.RunUntil(() => Manager(game).CanPressButton, 20f, "the next round did not start");

    private static List<string> Info(GameHarness game) => game.Host.Log.Lines(LogLevel.Information).ToList();

    /// <summary>
    /// Single throws unless exactly one button is on, so this also checks that no second cell is
    /// lit.
    /// </summary>
    private static int Lit(GameHarness game) =>
        Enumerable.Range(0, 25).Single(i => game.Get<LightButton>($"Light_{i}").IsLightOn);

    /// <summary>
    /// Slots are looked up by name, so the count stops at ArrowSlots even when the sequence is
    /// longer.
    /// </summary>
    private static int ShownArrows(GameHarness game) =>
        Enumerable.Range(0, Level70Scene.ArrowSlots).Count(i => game.Scene.FindByName($"Arrow_{i}") != null);

    [Fact]
    public void Walkthrough_seven_right_answers_walk_the_light_and_open_level_71()
    {
        var game = new GameHarness("Level70").Step();
        for (var round = 0; round < 7; round++)
        {
            WaitForRound(game);
            Assert.Equal(round + 1, ShownArrows(game)); // one arrow more per point
            var start = Manager(game).currentLightIndex;
            Assert.Equal(start, Lit(game));
            // Read before the click, since the answer is worked out from currentLightIndex, which
            // the walk changes.
            var answer = Answer(game);
            game.Click($"Light_{answer}").Step();
            Assert.Equal(round + 1, Manager(game).CurrentScore);
            Assert.Equal((round + 1).ToString(), game.Get<TextLabel>("ScoreText").Text);
            if (round < 6) continue;

            // the last point: the handler waits for the walk (1.5 s and 1 s a step)
            Assert.True(Manager(game).isMoving);
            // Seven steps take 1.5 + 7 = 8.5 s. At 8.2 s the level must still be unfinished, and
            // 0.5 s later, at 8.7 s, finished.
            game.StepSeconds(1.5f + 7f - 0.3f);
            Assert.DoesNotContain("Level 70 Complete!", Info(game));
            game.StepSeconds(0.5f);
            Assert.Contains("Level 70 Complete!", Info(game));
            Assert.Equal(answer, Manager(game).currentLightIndex);
            // isMoving stays true after completion, so presses remain ignored and no eighth round
            // opens.
            Assert.True(Manager(game).isMoving);
            Assert.False(Manager(game).CanPressButton);
        }
        game.RunUntilScene("Level71", 8f);
        Assert.Equal(70, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Cells are numbered row by row. Left is missing when index % 5 is 0, right when it is 4, up
    /// below 5 and down from 20. Without the column rule, +1 from 4 would jump to 5, the start of
    /// the next row. The comparison also fixes the order left, right, up, down.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { -1, 1, -5, 5 })]
    [InlineData(0, new[] { 1, 5 })]
    [InlineData(4, new[] { -1, 5 })]
    [InlineData(20, new[] { 1, -5 })]
    [InlineData(24, new[] { -1, -5 })]
    [InlineData(2, new[] { -1, 1, 5 })]
    [InlineData(10, new[] { 1, -5, 5 })]
    [InlineData(14, new[] { -1, -5, 5 })]
    [InlineData(22, new[] { -1, 1, -5 })]
    public void Valid_moves_keep_the_light_on_the_grid(int index, int[] moves)
    {
        var game = new GameHarness("Level70").Step();
        Assert.Equal(moves, Arrows(game).GetValidMoves(index));
    }

    [Theory]
    [InlineData(0, 12, 1)]
    [InlineData(3, 0, 4)]
    [InlineData(6, 24, 7)]
    [InlineData(9, 4, 10)]
    [InlineData(15, 20, 10)]  // capped at 10
    [InlineData(-1, 12, 0)]   // below 1: no moves
    public void A_round_has_score_plus_one_moves_that_never_leave_the_grid(int score, int start, int count)
    {
        // Each score has its own fixed seed, which keeps the random draws repeatable; 30 draws try
        // many different paths.
        var game = new GameHarness("Level70", seed: 70 + score).Step();
        var arrows = Arrows(game);
        for (var attempt = 0; attempt < 30; attempt++)
        {
            arrows.GenerateArrowSequence(start, score);
            Assert.Equal(count, arrows.MoveSequence.Count);
            // The path holds the cell reached after each move and leaves out the start: from 12,
            // moves 1 and 5 give 13 and 18. With no moves it is empty, and the expected cell is
            // the start itself.
            var path = arrows.GetMoveSequence(start, -1);
            Assert.Equal(count, path.Count);
            var at = start;
            for (var i = 0; i < count; i++)
            {
                Assert.Contains(arrows.MoveSequence[i], arrows.GetValidMoves(at));
                at += arrows.MoveSequence[i];
                Assert.Equal(at, path[i]);
            }
            Assert.Equal(at, arrows.CalculateExpectedLightIndex(start));
        }
        Assert.Equal(Math.Min(count, Level70Scene.ArrowSlots), ShownArrows(game));
    }

    [Theory]
    [InlineData(-5, "up")]
    [InlineData(-1, "left")]
    [InlineData(1, "right")]
    [InlineData(5, "down")]
    [InlineData(0, "off")]
    [InlineData(7, "off")]
    public void Each_move_shows_its_arrow(int move, string picture)
    {
        var game = new GameHarness("Level70").Step();
        var slot = game.Get<Button>("Arrow_0");
        Arrows(game).SetArrowImage(slot, move);
        var expected = picture switch
        {
            "up" => Level70Pictures.UpArrow,
            "left" => Level70Pictures.LeftArrow,
            "right" => Level70Pictures.RightArrow,
            "down" => Level70Pictures.DownArrow,
            _ => Level70Pictures.ArrowOff,
        };
        Assert.Same(expected, slot.Image!.Sprite);
    }

    [Fact]
    public void The_first_round_shows_one_arrow_from_the_centre()
    {
        var game = new GameHarness("Level70").Step();
        Assert.Equal(12, Manager(game).currentLightIndex);
        Assert.Equal(12, Lit(game));
        Assert.Equal(1, ShownArrows(game));
        // One move from 12 leads up to 7, left to 11, right to 13 or down to 17.
        Assert.Contains(Answer(game), new[] { 7, 11, 13, 17 });
        Assert.True(Manager(game).CanPressButton);
    }

    [Fact]
    public void A_wrong_answer_at_score_zero_keeps_zero_and_the_light_still_walks_to_the_right_cell()
    {
        var game = new GameHarness("Level70").Step();
        var answer = Answer(game);
        var wrong = WrongAnswer(game);
        game.Click($"Light_{wrong}").Step();
        Assert.Equal(0, Manager(game).CurrentScore);
        var log = Info(game);
        Assert.Contains($"?? [플레이어 입력] 버튼 {wrong} 눌림", log);
        Assert.Contains($"? [정답 버튼] {answer}", log);
        Assert.Contains("? 오답! 점수 감소: 0", log);
        Assert.True(Manager(game).isMoving);
        WaitForRound(game);
        // The walk ends on the right cell, not on the one that was pressed, so the next round
        // starts from there.
        Assert.Equal(answer, Manager(game).currentLightIndex);
        Assert.Equal(answer, Lit(game));
        Assert.Equal(1, ShownArrows(game));
    }

    [Fact]
    public void A_wrong_answer_costs_a_point_and_shortens_the_next_round()
    {
        // Two right answers make the score 2 and the round three arrows long; the wrong one brings
        // the score to 1 and the next round to two arrows.
        var game = new GameHarness("Level70").Step();
        game.Click($"Light_{Answer(game)}").Step();
        WaitForRound(game);
        game.Click($"Light_{Answer(game)}").Step();
        WaitForRound(game);
        Assert.Equal(3, ShownArrows(game));
        game.Click($"Light_{WrongAnswer(game)}").Step();
        Assert.Equal(1, Manager(game).CurrentScore);
        Assert.Contains("? 오답! 점수 감소: 1", Info(game));
        WaitForRound(game);
        Assert.Equal(2, ShownArrows(game));
    }

    [Fact]
    public void Presses_during_the_walk_are_ignored_with_a_log_line()
    {
        var game = new GameHarness("Level70").Step();
        var answer = Answer(game);
        game.Click($"Light_{answer}").Step();
        game.Click("Light_0").Step();
        // At 1.5 s and 1 s a step, the walk for one arrow takes 2.5 s, so a press after 1.2 s
        // still falls within it.
        game.StepSeconds(1.2f);
        game.Click("Light_24").Step();
        Assert.Equal(2, Info(game).Count(l => l.StartsWith("?? [LightButton] Light_") && l.EndsWith(" - 이동 중이므로 클릭 무시")));
        Assert.Equal(1, Manager(game).CurrentScore);
        Assert.Single(Info(game), l => l.StartsWith("?? [플레이어 입력]"));
    }

    [Fact]
    public void The_round_times_out_after_twenty_seconds_and_the_light_moves_on()
    {
        var game = new GameHarness("Level70").Step();
        var answer = Answer(game);
        // The limit is 20 s: at 19.5 s the round is still open, at 20.1 s it is closed.
        game.StepSeconds(19.5f);
        Assert.True(Manager(game).CanPressButton);
        game.StepSeconds(0.6f);
        Assert.False(Manager(game).CanPressButton);
        Assert.Single(Info(game), l => l == "? 시간 초과! 점수 감소: 0");
        Assert.Equal(0, Manager(game).CurrentScore);
        WaitForRound(game);
        Assert.Equal(answer, Manager(game).currentLightIndex);
        Assert.Equal(Level70Scene.TimerRange, game.Get<Slider>("TimerBar").Value);
    }

    [Fact]
    public void The_timer_stops_while_the_light_walks()
    {
        var game = new GameHarness("Level70").Step();
        game.StepSeconds(2f);
        game.Click($"Light_{Answer(game)}").Step();
        var slider = game.Get<Slider>("TimerBar");
        var frozen = slider.Value;
        game.StepSeconds(2f);
        Assert.Equal(frozen, slider.Value);
    }

    [Fact]
    public void When_the_arrows_lead_back_to_the_start_the_lit_button_is_the_answer()
    {
        var game = new GameHarness("Level70").Step();
        var arrows = Arrows(game);
        // draw two-arrow rounds from the centre until one comes back (right then left, say)
        var tries = 0;
        // Score 1 draws two moves. The loop ends when they lead back to 12 or after 200 tries, and
        // the next check tells the two apart. The manager's light is still at 12, so the press
        // below is judged by this sequence.
        do { arrows.GenerateArrowSequence(12, 1); } while (arrows.CalculateExpectedLightIndex(12) != 12 && ++tries < 200);
        Assert.Equal(12, arrows.CalculateExpectedLightIndex(12));
        game.Click("Light_12").Step();
        Assert.Contains("?? [LightButton] Light_12 - 이미 활성화된 상태! 소리만 재생", Info(game));
        Assert.Contains("?? 정답! 점수 증가: 1", Info(game));
        Assert.Equal(1, Manager(game).CurrentScore);
        WaitForRound(game);
        Assert.Equal(12, Manager(game).currentLightIndex);
        Assert.Equal(12, Lit(game));
    }

    [Fact]
    public void A_pressed_button_flashes_and_the_walk_lights_each_cell_in_turn()
    {
        var game = new GameHarness("Level70").Step();
        var answer = Answer(game);
        var wrong = WrongAnswer(game);
        var pressed = game.Get<LightButton>($"Light_{wrong}");
        game.Click($"Light_{wrong}").Step();
        Assert.True(pressed.IsLightOn);
        game.StepSeconds(0.3f);
        Assert.False(pressed.IsLightOn);
        Assert.True(game.Get<LightButton>("Light_12").IsLightOn); // the start stays lit for a second
        // At about 1.3 s the start has gone out and the next cell isn't due until 1.5 s; the check
        // at 1.65 s finds it lit.
        game.StepSeconds(1f);
        Assert.False(game.Get<LightButton>("Light_12").IsLightOn);
        game.StepSeconds(0.35f);
        Assert.True(game.Get<LightButton>($"Light_{answer}").IsLightOn);
    }

    [Theory]
    [InlineData("Light_12", 12)]
    [InlineData("Light_0", 0)]
    [InlineData("Light_24_extra", 24)]
    public void A_button_reads_its_cell_from_its_name(string name, int index)
    {
        var game = new GameHarness("Level70").Step();
        var button = game.Get<LightButton>("Light_3");
        // The index comes from the name at the time of the call: the number after the first
        // underscore counts, and a second underscore ends it.
        button.SceneObject.Name = name;
        Assert.Equal(index, button.GetButtonIndex());
    }

    [Fact]
    public void Missing_buttons_and_sprites_are_logged_and_skipped()
    {
        // The sprite and the button are taken away before the first step, so start-up meets the
        // gaps. The error for button 7 carries index 12 because it is found while light 12 is
        // being shown, and that light must still come on.
        var game = new GameHarness("Level70");
        var m = game.Get<Level70Manager>();
        var light5 = game.Get<LightButton>("Light_5");
        light5.lightOnSprite = null;
        m.lightButtons[7] = null;
        game.Step();
        Assert.Contains("? [ShowLight] lightButtons[7]가 null! Index: 12", game.Errors);
        Assert.Contains("?? [SetLightState] Light_5 - lightOnSprite 또는 lightOffSprite가 null입니다! 이미지 설정 확인 필요.", game.Errors);
        Assert.True(game.Get<LightButton>("Light_12").IsLightOn);

        // With no buttons at all, start-up must log an error instead of throwing.
        game = new GameHarness("Level70");
        game.Get<Level70Manager>().lightButtons = [];
        game.Step();
        Assert.Contains("? [Level70Manager] lightButtons 배열이 초기화되지 않음!", game.Errors);
    }
}
