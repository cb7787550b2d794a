/*
 * Builds the whole ending up front and leaves its playback to the Vemora_EndingManager it creates.
 * Build lays down the backdrop, the looping music, a card template with its faces, and a canvas
 * holding two invitation panels and a credit panel. These three panels start inactive and reach
 * the manager as references. Panel, CardRow and Text make up an invitation in enlarged units,
 * while CreditLine works at plain canvas size. One saved setting, read once during Build, picks
 * the wording for a player who has finished the second series.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The ending after each series: 81 cards fly, swirl and burst under the night sky, two
/// invitations come and go, the credits rise, and the second title follows. After the first series
/// the invitations call the player to the second; once the second series is finished too, they
/// say so. It plays once through and takes no input.</summary>
public sealed class VemoraEndingScene : SceneBuilder
{
    public override string SceneName => "Vemora_Ending";

    public override BuildPlace? Place => new(BuildPart.Ending);

    // Panels are built at full size and shown at this scale by the ending's animation.
    private const float PanelScale = 0.35f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, night: true, glow: 0.35f);
        scene.CreateObject("EndingMusic").AddComponent<AudioSource>(a =>
        {
            a.Clip = SoundBank.TitleMusic;
            a.Loop = true;
            a.Volume = 0.6f;
            a.PlayOnAwake = true;
        });

        var spawnArea = scene.CreateObject("CardSpawnArea");
        // Gravity is off so that a card moves by the velocity or forces it is given instead of
        // falling. Face 0 is just the starting picture; the manager gets the full set of faces
        // separately.
        var cardTemplate = new Template("Card", o =>
        {
            o.AddComponent<SpriteRenderer>(r => r.Sprite = EndingPictures.Face(0));
            o.AddComponent<Rigidbody2D>(b => b.GravityScale = 0f);
        });
        // Two sevens plus faces 0 to 78 make the 81 sprites handed to the manager.
        var faces = new List<Sprite> { EndingPictures.Seven(0), EndingPictures.Seven(1) };
        for (var i = 0; i < 79; i++) faces.Add(EndingPictures.Face(i));

        var canvas = UiKit.Canvas(scene, sortingOrder: 5);

        // The finished second series is on record once its last level has been completed.
        var both = scene.Host.Settings.GetInt(LevelProgress.CompletedKey(LevelProgress.SecondSeriesLastLevel), 0) > 0;

        // The position is in canvas units, but the offsets and font sizes passed to CardRow and
        // Text are in the panel's enlarged units. At scale 0.35 the title's 280 shows as 98 canvas
        // units, and its y of 86 as about 30 above the panel's centre.
        var invitation1 = Panel(canvas, "Invitation1", new Vector2(0, 520), Palette.Paper);
        CardRow(invitation1, "Invitation1", EndingPictures.Seven(0), EndingPictures.Special(0), EndingPictures.Seven(1));
        Text(invitation1, "Invitation1Title", "Well done!", 86, 280f, Palette.Coral);
        Text(invitation1, "Invitation1Line1", "You solved every puzzle", -243, 160f, Palette.Ink, bold: false);
        Text(invitation1, "Invitation1Line2", both ? "of both series." : "of the first series.", -457, 160f, Palette.Ink, bold: false);

        // At display scale a panel is 620 high, so this one spans y -740 to -120 and the first one
        // 210 to 830. Both can show at once without overlapping.
        var invitation2 = Panel(canvas, "Invitation2", new Vector2(0, -430), Palette.Paper);
        CardRow(invitation2, "Invitation2", EndingPictures.Face(13), EndingPictures.Special(1), EndingPictures.Face(26));
        Text(invitation2, "Invitation2Title", both ? "Play again?" : "One more thing…", 86, 250f, Palette.Grape);
        Text(invitation2, "Invitation2Line1", both ? "Every level stays open" : "A second series is waiting:", -243, 150f, Palette.Ink, bold: false);
        Text(invitation2, "Invitation2Line2", both ? "in the menu." : $"{LevelProgress.SecondSeriesCount} new puzzles.", -457, 170f, Palette.Teal);

        // Unlike the invitations, the credits are not divided by PanelScale, so the numbers below
        // are their real canvas sizes. The backing card extends 40 units past the group at each
        // side and 30 above and below.
        var credits = UiKit.Group(canvas, "CreditPanel", Vector2.Zero, new Vector2(900, 1080));
        UiKit.Image(credits, "CreditCard", EndingPictures.PanelCard(Palette.TitleNight.WithAlpha(0.92f)), Vector2.Zero, new Vector2(980, 1140));
        // A shadow made from the same text, 12 units lower. It is added before the coloured label
        // so that the label lies over it.
        UiKit.Label(credits, "CreditGameShadow", "SEVENS", new Vector2(0, 368), new Vector2(860, 180), 150f, new Color(0f, 0f, 0f, 0.3f));
        UiKit.Label(credits, "CreditGame", "SEVENS", new Vector2(0, 380), new Vector2(860, 180), 150f, Palette.Sun);
        UiKit.Label(credits, "CreditThanks", "Thank you for playing", new Vector2(0, 240), new Vector2(860, 90), 56f, Palette.Paper, bold: false);
        // The credit rows are 140 apart; a new row needs the same step and room above the closing
        // line at -450.
        CreditLine(credits, "CreditPuzzles", "Puzzles", "the Sevens team", 90);
        CreditLine(credits, "CreditPictures", "Pictures", "the Sevens team", -50);
        CreditLine(credits, "CreditSounds", "Music & sounds", "the Sevens team", -190);
        CreditLine(credits, "CreditCode", "Programming", "the Sevens team", -330);
        UiKit.Label(credits, "CreditSeeYou", both ? "Thanks for finding every 7!" : "See you in the second series!",
            new Vector2(0, -450), new Vector2(860, 80), 46f, Palette.Coral);
        credits.SetActive(false);

        // Comes last because it takes references to the spawn area, template and panels built
        // above.
        scene.CreateObject("EndingManager").AddComponent<Vemora_EndingManager>(m =>
        {
            m.cardTemplate = cardTemplate;
            m.cardSprites = faces.ToArray();
            m.cardSpawnArea = spawnArea;
            m.invitation1 = invitation1;
            m.invitation2 = invitation2;
            m.creditPanel = credits;
            m.specialCardSprite1 = EndingPictures.Special(0);
            m.specialCardSprite2 = EndingPictures.Special(1);
        });
    }

    private static SceneObject Panel(SceneObject canvas, string name, Vector2 position, Color fill)
    {
        // Dividing by the scale cancels the later shrinking: 900 / 0.35 is about 2571 and 620 /
        // 0.35 about 1771, which show as 900 by 620 again. The picture behind is 6% larger, so it
        // reaches a little past the panel's edges.
        var size = new Vector2(900, 620) / PanelScale;
        var panel = UiKit.Group(canvas, name, position, size);
        UiKit.Image(panel, name + "Card", EndingPictures.PanelCard(fill), Vector2.Zero, size * 1.06f);
        panel.SetActive(false);
        return panel;
    }

    // Three small cards fanned out at the top of an invitation, echoing the cards that just flew.
    private static void CardRow(SceneObject panel, string name, Sprite left, Sprite middle, Sprite right)
    {
        var size = new Vector2(300, 400);
        var sprites = new[] { left, middle, right };
        for (var i = 0; i < 3; i++)
        {
            // The cards stand at x -330, 0 and 330, the middle one 30 lower than its neighbours,
            // at y 441 against 471.
            var card = UiKit.Image(panel, $"{name}Card{i}", sprites[i], new Vector2((i - 1) * 330f, 471f - (i == 1 ? 30f : 0f)), size);
            // Gives 12, 0 and -12 degrees from left to right, so the outer cards lean opposite
            // ways.
            card.SceneObject.Transform.Rotation = (1 - i) * 12f;
        }
    }

    /// <summary>
    /// The box is 860 / 0.35, about 2457 wide, which keeps it inside the 2571 of the panel. Its
    /// height follows the font: 280 gives 392. No minimum font size is passed, so long text is not
    /// shrunk to fit.
    /// </summary>
    private static void Text(SceneObject panel, string name, string text, float y, float size, Color color, bool bold = true) =>
        UiKit.Label(panel, name, text, new Vector2(0, y), new Vector2(860 / PanelScale, size * 1.4f), size, color, bold: bold);

    private static void CreditLine(SceneObject credits, string name, string role, string who, float y)
    {
        // The role sits 34 above the row's y and the name 22 below it, so a row at 90 puts them at
        // 124 and 68.
        UiKit.Label(credits, name + "Role", role, new Vector2(0, y + 34), new Vector2(860, 60), 38f, Palette.Sun.WithAlpha(0.85f), bold: false);
        UiKit.Label(credits, name, who, new Vector2(0, y - 22), new Vector2(860, 70), 52f, Palette.Paper);
    }
}
