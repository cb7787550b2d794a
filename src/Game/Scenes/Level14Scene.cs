/*
 * Builds the picture-turning level: a prompt and seven picture buttons, each over a card of its
 * own. Buttons are collected row by row, and the running count picks both the name and the
 * picture. The pictures are placed unturned, so their starting turn isn't set here.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 14: seven square picture buttons in rows of 2, 3 and 2, each starting turned away.</summary>
public sealed class Level14Scene : SceneBuilder
{
    public override string SceneName => "Level14";

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);
        var click = ShellKit.UiSound(scene);
        UiKit.Label(canvas, "Prompt", "Stand them all upright", new Vector2(0, 600), new Vector2(1000, 100), 64f, Palette.InkSoft);
        var pictures = Level14Pictures.All;
        // The rows must not add up to more than there are pictures, or the lookup by count fails.
        int[] rows = [2, 3, 2];
        var buttons = new List<Button>();
        for (var row = 0; row < rows.Length; row++)
        {
            for (var col = 0; col < rows[row]; col++)
            {
                // Centres each row on x = 0: two cards sit at -165 and 165, three at -330, 0 and
                // 330. Rows are 330 apart, from y = 300 down to -360.
                var pos = new Vector2((col - (rows[row] - 1) / 2f) * 330f, 300f - row * 330f);
                // The card and its shadow stay still behind the picture that turns.
                UiKit.Image(canvas, $"PictureCard{buttons.Count + 1}", Pictures.Panel(Palette.Paper), pos + new Vector2(0, -4), new Vector2(318, 318));
                var button = UiKit.Button(canvas, $"Picture{buttons.Count + 1}", pictures[buttons.Count], pos, new Vector2(290, 290)).WithClick(click);
                // White as the disabled tint keeps a picture in full colour once its button is
                // disabled.
                button.Tints = button.Tints with { Disabled = Color.White };
                buttons.Add(button);
            }
        }
        var manager = scene.CreateObject("Level14Manager").AddComponent<Level14Manager>(m => m.buttons = buttons.ToArray());
        var chrome = LevelChrome.Build(scene, 14, "Turn every picture the right way up: sky at the top, grass at the bottom. Each tap turns a picture a quarter turn.");
        manager.successHandler = chrome.FirstSeriesHandler;
    }
}
