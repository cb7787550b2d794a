/*
 * Lays out the shop screen and hands its parts to one Level28Manager. The loops fill the button
 * and sprite arrays in the order of the price list, so index i means the same item in each, and
 * the manager gets those arrays once they are complete. The prices themselves only become label
 * text and are not passed on, so a change here must be matched in the manager's own table.
 */
using System.Globalization;
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 28: the money card at the top, a shelf of seven priced items and a basket with
/// seven places below it.</summary>
public sealed class Level28Scene : SceneBuilder
{
    public override string SceneName => "Level28";

    /// <summary>The shelf's prices, cheapest first; they match the level's price table.</summary>
    private static readonly int[] Prices = [40, 70, 80, 100, 170, 220, 290];

    /// <summary>How many places the basket holds.</summary>
    public const int BasketSize = 7;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "MoneyCard", Pictures.Pill(Palette.Paper, 560, 180), new Vector2(0, 590), new Vector2(560, 180));
        UiKit.Image(canvas, "MoneyCoin", Level28Pictures.Coin, new Vector2(-170, 598), new Vector2(110, 110));
        var money = UiKit.Label(canvas, "ScoreText", "700", new Vector2(50, 596), new Vector2(300, 140), 112f, Palette.Ink);

        UiKit.Image(canvas, "Shelf", Pictures.Panel(Color.FromHex("#F6E3CC"), 1024, 760, 56), new Vector2(0, 130), new Vector2(1020, 720));
        var buttons = new Button[Prices.Length];
        var sprites = new Sprite?[Prices.Length];
        for (var i = 0; i < Prices.Length; i++)
        {
            sprites[i] = Level28Pictures.Item(i);
            // Items 0 to 3 fill the upper row at x -360, -120, 120 and 360; items 4 to 6 sit below
            // at -240, 0 and 240. An eighth price would land at x 480, where its button sticks out
            // past the shelf's edge at 510.
            var at = i < 4 ? new Vector2((i - 1.5f) * 240f, 300f) : new Vector2((i - 5) * 240f, -40f);
            var button = UiKit.Button(canvas, $"Item{i + 1}", Pictures.Panel(Palette.Paper, 256, 320, 40), at, new Vector2(220, 300));
            UiKit.Image(button.SceneObject, $"Item{i + 1}Picture", sprites[i], new Vector2(0, 36), new Vector2(160, 160));
            UiKit.Image(button.SceneObject, $"Item{i + 1}Tag", Pictures.Pill(Palette.Sun, 256, 110), new Vector2(0, -94), new Vector2(170, 76));
            UiKit.Label(button.SceneObject, $"Item{i + 1}Price", Prices[i].ToString(CultureInfo.InvariantCulture),
                new Vector2(0, -90), new Vector2(170, 70), 54f, Palette.Ink);
            buttons[i] = button;
        }

        UiKit.Image(canvas, "Basket", Level28Pictures.Basket, new Vector2(0, -560), new Vector2(1000, 260));
        var slots = new Image[BasketSize];
        // The 3 is the middle index of seven slots, giving x from -402 to 402 with a gap of 14
        // between them; it has to change together with BasketSize to keep the row centred.
        for (var i = 0; i < BasketSize; i++)
            slots[i] = UiKit.Image(canvas, $"BasketSlot{i + 1}", Level28Pictures.EmptySlot, new Vector2((i - 3) * 134f, -570), new Vector2(120, 120));

        var holder = scene.CreateObject("Level28Manager");
        holder.AddComponent<AudioSource>(a => a.Volume = 0.7f);
        holder.AddComponent<Level28Manager>(m =>
        {
            m.scoreText = money;
            m.itemButtons = buttons;
            m.purchasedItemButtons = slots;
            m.itemSprites = sprites;
            // The same sprite the slots start with, so a place set back to it looks as it did at
            // the beginning.
            m.defaultItemSprite = Level28Pictures.EmptySlot;
            m.itemSound = Level28Sounds.Purchase;
        });

        LevelChrome.Build(scene, 28,
            "You have 700. Tap items to buy them, as often as you like, and spend it all: exactly down to 0. " +
            "Buying something you cannot afford, or filling all 7 basket places before spending 700, empties the basket.");
    }
}
