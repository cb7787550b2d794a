/*
 * Checks pointer clicks, keyboard shortcuts, sliders, canvas groups and rectangle mapping on a
 * headless host. Setup gives each test a host with an empty canvas, and MakeButton adds buttons
 * that write their name into a shared list, so the list shows which button reacted and in what
 * order. Input is set first and takes effect when a frame runs, so tests that feed it directly
 * call Frame after each change. Positions are in screen pixels, with Middle as the centre of the
 * canvas.
 */
using System.Numerics;

namespace Sevens.Engine.Tests;

public class UiTests
{
    private static readonly Vector2 Middle = new(540f, 960f);

    private static (Host host, SceneObject canvas) Setup()
    {
        var (host, _) = CoreTestScenes.NewHost();
        var canvas = Canvas.Create(host.Scene);
        return (host, canvas);
    }

    /// <summary>
    /// The Image makes the button something the pointer can hit. The handler is added with Bind,
    /// not AddListener, so it survives RemoveAllListeners. Buttons made later under the same parent
    /// lie on top.
    /// </summary>
    private static Button MakeButton(SceneObject parent, string name, Vector2 pos, Vector2 size, List<string> clicks)
    {
        var o = parent.Scene.CreateUiObject(name, parent);
        o.RectTransform!.SizeDelta = size;
        o.RectTransform.AnchoredPosition = pos;
        o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        b.OnClick.Bind(() => clicks.Add(name));
        return b;
    }

    [Fact]
    public void A_click_is_a_press_and_release_on_the_same_button()
    {
        var (host, canvas) = Setup();
        var clicks = new List<string>();
        MakeButton(canvas, "ok", Vector2.Zero, new Vector2(200, 200), clicks);
        CoreTestScenes.Click(host, Middle);
        Assert.Equal(["ok"], clicks);

        host.Input.SetPointer(Middle, true);
        host.Frame(1f / 64f);
        // The button reaches 100 px to each side of the centre, so a release 400 px to the right
        // is well outside it and the press must not count.
        host.Input.SetPointer(Middle + new Vector2(400, 0), false); // released elsewhere
        host.Frame(1f / 64f);
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void The_top_most_target_takes_the_click_and_an_overlay_blocks_what_is_below()
    {
        var (host, canvas) = Setup();
        var clicks = new List<string>();
        MakeButton(canvas, "below", Vector2.Zero, new Vector2(300, 300), clicks);
        // The buttons span x 390 to 690 and 440 to 740, so the centre at 540 lies in both and
        // their order alone decides.
        MakeButton(canvas, "above", new Vector2(50, 0), new Vector2(300, 300), clicks);
        CoreTestScenes.Click(host, Middle);
        Assert.Equal(["above"], clicks);

        var overlay = host.Scene.CreateUiObject("overlay", canvas);
        overlay.RectTransform!.Stretch();
        // The overlay has no Button. An Image that accepts raycasts is enough to take the press
        // and keep it from the buttons below.
        overlay.AddComponent<Image>();
        CoreTestScenes.Click(host, Middle);
        Assert.Equal(["above"], clicks);
        Assert.True(host.Input.PressStartedOnUi);

        overlay.GetComponent<Image>()!.RaycastTarget = false; // decorations let clicks through
        CoreTestScenes.Click(host, Middle);
        Assert.Equal(["above", "above"], clicks);
    }

    [Fact]
    public void Interactable_and_canvas_groups_gate_pointer_clicks_but_not_clicks_from_code()
    {
        var (host, canvas) = Setup();
        var clicks = new List<string>();
        var b = MakeButton(canvas, "b", Vector2.Zero, new Vector2(200, 200), clicks);
        b.OnClick.AddListener(() => clicks.Add("listener"));
        b.Interactable = false;
        CoreTestScenes.Click(host, Middle);
        Assert.Empty(clicks);
        // Invoke skips the Interactable check. The bound handler runs before the added listener,
        // which fixes the order in the list.
        b.OnClick.Invoke();
        Assert.Equal(["b", "listener"], clicks);

        b.Interactable = true;
        var group = canvas.AddComponent<CanvasGroup>(g => g.Interactable = false);
        CoreTestScenes.Click(host, Middle);
        Assert.Equal(2, clicks.Count);
        group.Interactable = true;
        // A group that does not block raycasts takes its children out of pointer hit testing, so
        // the button gets no click although it is interactable again.
        group.BlocksRaycasts = false;
        CoreTestScenes.Click(host, Middle);
        Assert.Equal(2, clicks.Count);
        group.BlocksRaycasts = true;
        b.OnClick.RemoveAllListeners(); // scene-bound handlers stay
        CoreTestScenes.Click(host, Middle);
        Assert.Equal(["b", "listener", "b"], clicks);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_into_what_is_drawn()
    {
        var (host, canvas) = Setup();
        var panel = host.Scene.CreateUiObject("panel", canvas);
        panel.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var img = host.Scene.CreateUiObject("img", panel).AddComponent<Image>(i => i.Color = new Color(1, 1, 1, 0.8f));
        // GroupAlpha holds the group's share alone. The image's own 0.8 is multiplied in when the
        // draw command is built: 0.5 × 0.8 = 0.4.
        Assert.Equal(0.5f, img.GroupAlpha);
        var cmd = DrawListBuilder.Build(host).Commands.Single(c => c.Source == img.SceneObject);
        Assert.Equal(0.4f, cmd.Color.A, 5);
    }

    /// <summary>
    /// Whole-number sliders round to the nearest step, 3.4 to 3 and 3.6 to 4. In the last case the
    /// maximum lies below the minimum, and the minimum wins: 9 becomes 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 15f, 10f)]
    [InlineData(0f, 10f, false, -2f, 0f)]
    [InlineData(0f, 10f, true, 3.4f, 3f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(5f, 1f, false, 9f, 5f)]
    public void Slider_values_stay_in_range(float min, float max, bool whole, float set, float expected)
    {
        var (host, canvas) = Setup();
        var s = host.Scene.CreateUiObject("s", canvas).AddComponent<Slider>(x =>
        {
            x.MinValue = min;
            x.MaxValue = max;
            x.WholeNumbers = whole;
        });
        var changes = new List<float>();
        s.OnValueChanged.AddListener(changes.Add);
        s.Value = set;
        Assert.Equal(expected, s.Value);
        s.Value = set;
        // Setting the same value twice may raise one event at most. It can raise none, when the
        // result equals the value the slider started with.
        Assert.True(changes.Count <= 1);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer()
    {
        var (host, canvas) = Setup();
        var o = host.Scene.CreateUiObject("s", canvas);
        o.RectTransform!.SizeDelta = new Vector2(800, 80);
        o.AddComponent<Image>();
        var s = o.AddComponent<Slider>(x => x.MaxValue = 100f);
        // The slider is 800 px wide around x = 540, so it runs from 140 to 940. At 740 the share
        // is 600 / 800, which gives 75; at 2000 the pointer is past the end and the value stops at
        // 100.
        host.Input.SetPointer(new Vector2(140, 960), true); // left end
        host.Frame(1f / 64f);
        Assert.Equal(0f, s.Value, 3);
        foreach (var x in new[] { 300f, 540f, 740f })
        {
            host.Input.SetPointer(new Vector2(x, 960), true);
            host.Frame(1f / 64f);
        }
        Assert.Equal(75f, s.Value, 3);
        host.Input.SetPointer(new Vector2(2000, 960), true);
        host.Frame(1f / 64f);
        Assert.Equal(100f, s.Value);
    }

    [Fact]
    public void Screen_points_map_into_rotated_and_anchored_rectangles()
    {
        var (host, canvas) = Setup();
        var o = host.Scene.CreateUiObject("r", canvas);
        var r = o.RectTransform!;
        r.Anchor = new Vector2(0f, 0f);
        r.Pivot = new Vector2(0f, 0f);
        r.AnchoredPosition = new Vector2(100, 100);
        r.SizeDelta = new Vector2(200, 100);
        // With anchor and pivot at zero, the rectangle covers x 100 to 300 and y 100 to 200, and
        // local points are measured from the pivot.
        Assert.Equal(new Vector2(100, 100), r.Position.XY());
        Assert.Equal(new Vector2(50, 20), r.ScreenToLocal(new Vector2(150, 120)));
        Assert.True(r.ContainsScreenPoint(new Vector2(299, 199)));
        Assert.False(r.ContainsScreenPoint(new Vector2(301, 150)));
        r.LocalRotation = 90f;
        // The point lies (-50, 50) from the pivot. Undoing the 90 degree turn maps (x, y) to (y,
        // -x), which gives (50, 50).
        var local = r.ScreenToLocal(new Vector2(50, 150));
        Assert.Equal(50f, local.X, 3);
        Assert.Equal(50f, local.Y, 3);
    }

    /// <summary>
    /// Runs one frame with the key down and one with it up, so the next call starts from a released
    /// key and counts as a new press.
    /// </summary>
    private static void Press(Host host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Frame(1f / 64f);
        host.Input.SetKey(key, false);
        host.Frame(1f / 64f);
    }

    [Fact]
    public void A_shortcut_key_clicks_the_top_most_uncovered_button_that_names_it()
    {
        var (host, canvas) = Setup();
        var clicks = new List<string>();
        MakeButton(canvas, "back", new Vector2(-300, 800), new Vector2(150, 150), clicks).Shortcuts = [Key.Escape];
        MakeButton(canvas, "play", Vector2.Zero, new Vector2(300, 300), clicks).Shortcuts = [Key.Enter];
        Press(host, Key.Escape);
        Press(host, Key.Enter);
        // Space is named by neither button, so it must add nothing to the list.
        Press(host, Key.Space);
        Assert.Equal(["back", "play"], clicks);

        // An overlay above covers both; its own buttons take the keys.
        var top = Canvas.Create(host.Scene, "Top", 10);
        var dim = host.Scene.CreateUiObject("Dim", top);
        dim.RectTransform!.Stretch();
        dim.AddComponent<Image>();
        var no = MakeButton(dim, "no", new Vector2(150, 0), new Vector2(200, 120), clicks);
        no.Shortcuts = [Key.Escape];
        MakeButton(dim, "yes", new Vector2(-150, 0), new Vector2(200, 120), clicks).Shortcuts = [Key.Enter];
        clicks.Clear();
        Press(host, Key.Escape);
        Press(host, Key.Enter);
        Assert.Equal(["no", "yes"], clicks);

        // Not interactable, or hidden: the key goes to nothing rather than through the overlay.
        no.Interactable = false;
        Press(host, Key.Escape);
        Assert.Equal(["no", "yes"], clicks);
        // Hiding the overlay uncovers the first canvas again, so Escape gets through to "back".
        dim.SetActive(false);
        Press(host, Key.Escape);
        Assert.Equal(["no", "yes", "back"], clicks);
    }
}
