/*
 * Lays out the flower-planting puzzle on the canvas: the flower tray, the garden bed and a button
 * for each cell that Level52Manager counts. The manager also supplies each cell's row and column,
 * so the garden's shape is decided there and only turned into positions here. Button i stands for
 * cell i, and the finished array goes to the manager with the soil and flower pictures.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 52: the garden of 29 soil cells in its uneven shape, and the seven flowers above it.</summary>
public sealed class Level52Scene : SceneBuilder
{
    public override string SceneName => "Level52";

    private const float Pitch = 158f;
    private const float CellSize = 150f;
    private const float GardenTop = 350f;

    /// <summary>Where a cell sits on the canvas.</summary>
    public static Vector2 CellPositionOnCanvas(int cell)
    {
        var (row, column) = Level52Manager.CellPosition(cell);
        // Centres six columns on x = 0 and counts rows downwards: column 0 is at -2.5 × 158 =
        // -395, column 5 at 395, row 5 at 350 - 790 = -440.
        return new Vector2((column - 2.5f) * Pitch, GardenTop - row * Pitch);
    }

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "TrayCard", Pictures.Panel(Palette.Paper, 1024, 220, 56), new Vector2(0, 620), new Vector2(1010, 200));
        UiKit.Image(canvas, "Tray", Level52Pictures.Tray, new Vector2(0, 620), new Vector2(980, 150));

        // The bed is centred between rows 0 and 5 and is 1008 wide; the outermost cells end at 395
        // + 75 = 470, which leaves a 34 border at each side.
        UiKit.Image(canvas, "GardenBed", Pictures.Panel(Color.FromHex("#EAD9C3"), 1000, 1000, 60),
            new Vector2(0, GardenTop - 2.5f * Pitch + 4f), new Vector2(6 * Pitch + 60f, 6 * Pitch + 64f));

        var buttons = new Button[Level52Manager.CellCount];
        for (var i = 0; i < buttons.Length; i++)
            buttons[i] = UiKit.Button(canvas, $"Cell{i}", Level52Pictures.Empty, CellPositionOnCanvas(i), new Vector2(CellSize, CellSize));
        var click = ShellKit.UiSound(scene, "CellSound");
        foreach (var b in buttons) b.WithClick(click).KeepsColoursWhenLocked();

        UiKit.Label(canvas, "Caption", "Leave no soil bare", new Vector2(0, -740), new Vector2(1000, 90), 56f, Palette.InkSoft);

        var flowers = Enumerable.Range(0, 7).Select(f => (Sprite?)Level52Pictures.Flower(f)).ToArray();
        var manager = scene.CreateObject("Level52Manager").AddComponent<Level52Manager>(m =>
        {
            m.buttons = buttons;
            m.emptyImage = Level52Pictures.Empty;
            m.flowerImages = flowers;
        });
        manager.successHandler = LevelChrome.Build(scene, 52,
            "Cover every soil cell with the 7 flowers. Tap bare soil to plant a flower: it also covers the free cells " +
            "right above, below, left and right of it. Tap a covered cell to dig its flower up again.").FirstSeriesHandler;
    }
}
