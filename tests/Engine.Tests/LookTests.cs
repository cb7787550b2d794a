/*
 * Builds one scene with world objects and three stacked canvases, then compares its draw list
 * under a tinting look and under the default one. The look is read from Graphics.Current when
 * DrawListBuilder runs, so switching it and building again is enough, with no frame in between.
 */
using System.Numerics;

namespace Sevens.Engine.Tests;

public class LookTests
{
    [Fact]
    public void The_look_is_baked_into_the_world_and_canvases_but_not_into_a_canvas_that_ignores_it()
    {
        var dusk = new GraphicsConfiguration("Dusk", new Color(0.5f, 0.25f, 1f, 1f), 0.4f);
        var game = new TestGame(s =>
        {
            s.FindFirst<Camera>()!.BackgroundColor = new Color(0.8f, 0.8f, 0.8f, 1f);
            s.CreateObject("Rock").AddComponent<SpriteRenderer>(r => { r.DrawSize = Vector2.One; r.Color = Color.White; });
            s.CreateObject("Rope").AddComponent<LineRenderer>(l =>
            {
                l.StartColor = Color.White;
                l.EndColor = Color.White;
                l.SetPositions([Vector3.Zero, Vector3.One]);
            });
            // The canvas that ignores the look lies between two that take it, which shows that
            // being exempt belongs to that canvas and not to whatever is drawn above it.
            foreach (var (name, order, ignores) in new[] { ("Level", 0, false), ("Chrome", 100, true), ("Above", 200, false) })
            {
                var canvas = Canvas.Create(s, name, order);
                canvas.GetComponent<Canvas>()!.IgnoresLook = ignores;
                s.CreateUiObject(name + "Picture", canvas).AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0.5f));
            }
        });
        game.Host.Graphics.Current = dusk;
        var list = DrawListBuilder.Build(game.Host);
        var tinted = new Color(0.5f, 0.25f, 1f, 1f);

        // Each channel is multiplied by the tint: 0.8 * 0.5 = 0.4, 0.8 * 0.25 = 0.2, 0.8 * 1 =
        // 0.8.
        Assert.Equal(new Color(0.4f, 0.2f, 0.8f, 1f), list.Background);
        // Single throws unless exactly one command comes from the named object, so a missing or
        // doubled draw fails too.
        Color Of(string name) => list.Commands.Single(c => c.Source?.Name == name).Color;
        Assert.Equal(tinted, Of("Rock"));
        Assert.Equal(tinted, Of("Rope"));
        Assert.Equal(tinted, list.Commands.Single(c => c.Source?.Name == "Rope").EndColor);
        // The tint's alpha is 1, so the picture keeps its own 0.5.
        Assert.Equal(tinted with { A = 0.5f }, Of("LevelPicture"));
        Assert.Equal(tinted with { A = 0.5f }, Of("AbovePicture"));
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), Of("ChromePicture"));

        // The vignette darkens the edges of what the look covers, under the canvas that ignores it.
        int At(string name) => list.Commands.FindIndex(c => c.Source?.Name == name);
        // Edge commands have no source object, which is how they are told apart here.
        var edges = list.Commands.Select((c, i) => (c, i)).Where(x => x.c.Source == null).Select(x => x.i).ToList();
        Assert.Equal(4, edges.Count);
        // A command's place in the list is its draw order, so the edges must fall strictly between
        // the two pictures.
        Assert.All(edges, i => Assert.InRange(i, At("LevelPicture") + 1, At("ChromePicture") - 1));

        game.Host.Graphics.Current = GraphicsConfiguration.Default;
        list = DrawListBuilder.Build(game.Host);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), list.Background);
        // White again: the tint went into the commands only and left the component's own colour
        // alone.
        Assert.Equal(Color.White, list.Commands.Single(c => c.Source?.Name == "Rock").Color);
        Assert.DoesNotContain(list.Commands, c => c.Source == null);
    }
}
