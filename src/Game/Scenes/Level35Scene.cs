/*
 * Builds the window puzzle: a 3 by 3 grid of windows plus an attic window, each a button that
 * reports its click to Level35Manager. Windows are made first and linked in a second pass, because
 * a link needs both windows to exist. The finished list goes to the manager last, and the caption
 * takes its count from that list.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 35: a house at night with three floors of three windows and a round attic window.
/// Each window switches itself and the windows right above, below, left and right of it.</summary>
public sealed class Level35Scene : SceneBuilder
{
    public override string SceneName => "Level35";

    public const float HouseY = -60f;
    public static readonly float[] ColumnX = [-250f, 0f, 250f];
    public static readonly float[] RowY = [80f, -170f, -420f];
    public const float AtticY = 310f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene, night: true);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);
        UiKit.Image(canvas, "House", Level35Pictures.House, new Vector2(0, HouseY),
            new Vector2(Level35Pictures.HouseWidth, Level35Pictures.HouseHeight));

        // Made before the windows, since each window's click handler captures it; its window list
        // is filled in further down.
        var manager = scene.CreateObject("Level35Manager").AddComponent<Level35Manager>();
        var grid = new Window[3, 3];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
            grid[row, col] = AddWindow(canvas, click, manager, $"Window{row * 3 + col + 1}", new Vector2(ColumnX[col], RowY[row]),
                new Vector2(170, 220), Level35Pictures.Lit, Level35Pictures.Dark);
        var attic = AddWindow(canvas, click, manager, "AtticWindow", new Vector2(0, AtticY), new Vector2(170, 170),
            Level35Pictures.AtticLit, Level35Pictures.AtticDark);

        // Neighbours: the windows right next to a window, above, below, left and right; the attic
        // window sits right above the middle window of the top floor.
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            // Every link is made from both sides, so the effect of a tap is mutual. A corner such
            // as grid[0, 0] gets two neighbours, below and right; grid[0, 1] gets four, with the
            // attic standing in for the missing row above. Keep the attic's own link below in step
            // with this one.
            var list = grid[row, col].neighborWindows;
            if (row > 0) list.Add(grid[row - 1, col]);
            else if (col == 1) list.Add(attic);
            if (row < 2) list.Add(grid[row + 1, col]);
            if (col > 0) list.Add(grid[row, col - 1]);
            if (col < 2) list.Add(grid[row, col + 1]);
        }
        attic.neighborWindows.Add(grid[0, 1]);

        // The attic comes first, then the grid row by row, which gives 1 + 9 = 10 windows.
        manager.windows = [attic, .. grid.Cast<Window>()];
        UiKit.Label(canvas, "Caption", $"Light all {manager.windows.Count} windows", new Vector2(0, -760), new Vector2(900, 100), 60f, Palette.Paper);
        LevelChrome.Build(scene, 35,
            "Light every window, the round attic window too. Tapping a window switches it and the windows right next to it (above, below, left and right): dark ones light up, lit ones go dark. " +
            "The attic window is linked to the middle window of the top floor.");
    }

    private static Window AddWindow(SceneObject canvas, AudioSource click, Level35Manager manager, string name, Vector2 position, Vector2 size, Sprite on, Sprite off)
    {
        var button = UiKit.Button(canvas, name, off, position, size).WithClick(click);
        var window = button.SceneObject.AddComponent<Window>(w =>
        {
            w.onSprite = on;
            w.offSprite = off;
        });
        // The handler holds this call's own window, so each button passes itself to the manager.
        button.OnClick.Bind(() => manager.OnWindowClicked(window));
        return window;
    }
}
