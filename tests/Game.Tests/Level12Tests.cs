/*
 * Plays the card-matching level by clicking cards by name and reading back the sprite of their
 * image, where null means face down. PlayToTheEnd solves a board from what it has already seen,
 * while Deal turns the cards over two by two to learn the layout; the tests start from one of
 * these or from single clicks. Changes to the manager's fields are made before the first Step, so
 * that the level starts with them. Once two cards are up, 0.6 seconds must pass before the next
 * pair, because clicks made during the judging are ignored.
 */
using Sevens.Engine;

namespace Sevens.Game.Tests;

public class Level12Tests
{
    internal static Sprite? Face(GameHarness game, int card) => game.Get<Image>($"Card{card}").Sprite;

    private static Sprite?[] Faces(GameHarness game) => Enumerable.Range(1, 14).Select(i => Face(game, i)).ToArray();

    /// <summary>Plays like a person with a perfect memory: turns unknown cards, remembers what they
    /// showed, and goes for a pair as soon as both halves have been seen.</summary>
    internal static int PlayToTheEnd(GameHarness game)
    {
        // Maps a card number (1 to 14) to the picture it showed, and stays filled after the card
        // has turned back.
        var seen = new Dictionary<int, Sprite>();
        var matched = new HashSet<int>();
        var tries = 0;
        // The cap of 40 ends the loop if pairs fail to stay up. The method then returns normally,
        // so the caller's own asserts have to notice an unfinished board.
        while (matched.Count < 14 && tries < 40)
        {
            tries++;
            // A complete unmatched pair is known when the second card of an earlier try equalled
            // one seen before. If card 1 showed X and a later try turned 3 and 4 with X on 4, the
            // next try clicks 1 and 4.
            var known = seen.Where(p => !matched.Contains(p.Key)).GroupBy(p => p.Value).FirstOrDefault(g => g.Count() == 2);
            int a, b;
            if (known != null)
            {
                a = known.First().Key;
                b = known.Last().Key;
                game.Click($"Card{a}").Click($"Card{b}");
            }
            else
            {
                a = Enumerable.Range(1, 14).First(i => !seen.ContainsKey(i));
                game.Click($"Card{a}");
                seen[a] = Face(game, a)!;
                // Card numbers start at 1, so the default of 0 can stand for "no partner seen
                // yet".
                var partner = seen.Where(p => p.Key != a && !matched.Contains(p.Key) && p.Value == seen[a]).Select(p => p.Key).FirstOrDefault();
                // First finds a card here as long as pictures lie in twos: if a was the last
                // unseen card, its twin has been seen and partner is not 0.
                b = partner != 0 ? partner : Enumerable.Range(1, 14).First(i => !seen.ContainsKey(i));
                game.Click($"Card{b}");
                // Has to be read before the wait, since a missed pair is face down again
                // afterwards.
                seen[b] = Face(game, b)!;
            }
            game.StepSeconds(0.6f);
            // A matched pair keeps its faces up, so one card still showing a picture settles it
            // for both.
            if (Face(game, a) != null) { matched.Add(a); matched.Add(b); }
        }
        return tries;
    }

    [Fact]
    public void Walkthrough_all_seven_pairs_found_by_turning_cards()
    {
        var game = new GameHarness("Level12");
        game.Step();
        Assert.All(Faces(game), f => Assert.Null(f));
        PlayToTheEnd(game);
        Assert.Equal("7", game.Get<TextLabel>("ScoreText").Text);
        Assert.True(game.Host.Log.Contains("Level Completed!"));
        Assert.All(Enumerable.Range(1, 14), i => Assert.False(game.Get<Button>($"Card{i}").Interactable));
        game.RunUntilScene("Level13", 6f);
        Assert.Equal(12, game.Store.Stored["MaxClearedLevel"]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Seven_pictures_lie_twice_each_and_every_visit_deals_anew()
    {
        var game = new GameHarness("Level12");
        game.Step();
        var first = Deal(game);
        Assert.All(first.GroupBy(s => s), g => Assert.Equal(2, g.Count()));
        Assert.Equal(7, first.Distinct().Count());
        game.Host.Scenes.Load("Level12");
        game.Step();
        // The lists are compared in order, so the same seven pictures in other places count as a
        // new deal.
        Assert.NotEqual(first, Deal(game));
    }

    /// <summary>Turns every card once, in pairs, and reads what each showed.</summary>
    private static List<Sprite> Deal(GameHarness game)
    {
        var faces = new List<Sprite>();
        for (var i = 1; i <= 14; i += 2)
        {
            game.Click($"Card{i}").Click($"Card{i + 1}");
            // Both faces are read before time moves on; after the wait a pair that differs would
            // give null.
            faces.Add(Face(game, i)!);
            faces.Add(Face(game, i + 1)!);
            game.StepSeconds(0.6f);
        }
        return faces;
    }

    [Fact]
    public void A_miss_turns_back_to_the_same_face_down_look_and_clicks_out_of_turn_are_ignored()
    {
        var game = new GameHarness("Level12");
        game.Step();
        // Find two cards that differ by turning pairs the way a player would.
        int a = 0, b = 0;
        // Stops at the first pair that differs. Equal neighbours passed on the way stay matched,
        // which is why the score is read after the loop and the third card must still be face
        // down.
        for (var i = 1; i <= 13 && a == 0; i += 2)
        {
            game.Click($"Card{i}").Click($"Card{i + 1}");
            if (Face(game, i) != Face(game, i + 1)) { a = i; b = i + 1; }
            game.StepSeconds(0.6f);
        }
        Assert.NotEqual(0, a);
        Assert.Null(Face(game, a));
        var score = game.Get<TextLabel>("ScoreText").Text;
        var third = Enumerable.Range(1, 14).First(i => i != a && i != b && Face(game, i) == null);

        game.Click($"Card{a}").Click($"Card{a}"); // the same card twice is still one card up
        Assert.NotNull(Face(game, a));
        game.Click($"Card{b}");
        game.Click($"Card{third}"); // a third card while two are up and being judged
        Assert.Null(Face(game, third));
        game.StepSeconds(0.3f);
        game.Click($"Card{third}");
        Assert.Null(Face(game, third));
        game.StepSeconds(0.3f);
        Assert.Null(Face(game, a));
        Assert.Null(Face(game, b));
        Assert.Equal(score, game.Get<TextLabel>("ScoreText").Text);
        Assert.True(game.Get<Button>($"Card{a}").Interactable);
    }

    [Fact]
    public void Two_equal_pictures_among_the_first_seven_make_four_cards_that_all_match_and_extras_go_unused()
    {
        var game = new GameHarness("Level12");
        var faces = Level12Pictures.Faces;
        var extra = Level12Pictures.Face("unused");
        // The first seven entries are dealt twice each, so faces[0] in two of those places gives 2
        // × 2 = 4 cards, and the eighth entry falls outside the deal.
        game.Get<Level12Manager>().cardImages = [faces[0], faces[0], faces[1], faces[2], faces[3], faces[4], faces[5], extra];
        game.Step();
        var dealt = Deal(game);
        Assert.Equal(4, dealt.Count(s => s == faces[0]));
        Assert.DoesNotContain(extra, dealt);
    }

    [Theory]
    [InlineData(13, 7, "버튼 개수가 14개가 아닙니다. 버튼 배열을 확인하세요!")]
    [InlineData(14, 6, "카드 이미지가 충분하지 않습니다. 최소 7개의 이미지를 준비하세요!")]
    public void A_board_set_up_wrongly_reports_it_and_no_card_reacts(int cards, int pictures, string error)
    {
        var game = new GameHarness("Level12");
        var manager = game.Get<Level12Manager>();
        manager.buttons = manager.buttons.Take(cards).ToArray();
        manager.cardImages = manager.cardImages.Take(pictures).ToArray();
        // A marker text: finding it unchanged at the end shows that neither the failed set-up nor
        // the clicks wrote a score.
        game.Get<TextLabel>("ScoreText").Text = "-";
        game.Step();
        Assert.Contains(error, game.Errors);
        game.Click("Card1").Click("Card2");
        Assert.Null(Face(game, 1));
        Assert.Equal("-", game.Get<TextLabel>("ScoreText").Text);
    }

    [Fact]
    public void Without_a_success_handler_the_seventh_pair_warns_and_nothing_loads()
    {
        var game = new GameHarness("Level12");
        // Switching the object off before the first step is enough for the level to treat the
        // handler as missing.
        game.Object("SuccessHandler").SetActive(false);
        game.Step();
        PlayToTheEnd(game);
        Assert.Contains("LevelSuccessHandler가 설정되지 않았습니다.", game.Host.Log.Lines(LogLevel.Warning));
        game.StepSeconds(5f);
        Assert.Equal("Level12", game.SceneName);
    }
}
