/*
 * Builds the packing level's scene and wires its objects together, while the rules of play are
 * left to Level56Manager. Build lays out the score card, time bar, order board, box and foods,
 * collecting the places and foods in arrays as it goes. It hands those to the manager, then gives
 * the manager, button and bar to Level56ButtonView, which repaints the caption and the fill on
 * each late update. The food arrays are linked by index, so pictures, names, homes and item
 * numbers must stay in step.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 56: an order board with three places at the top, the open box that slides in
/// from the left with three numbered places, and six foods on a counter below. The box waits off
/// screen until the player presses Start.</summary>
public sealed class Level56Scene : SceneBuilder
{
    public override string SceneName => "Level56";

    public const float BoardY = 1.45f;
    public const float BoxY = -0.45f;

    /// <summary>Home of each food on the counter, in the order of <see cref="Level56Pictures.Foods"/>.</summary>
    public static readonly Vector2[] ItemHomes =
    [
        new(-1.7f, -2.25f), new(0f, -2.25f), new(1.7f, -2.25f),
        new(-1.7f, -3.35f), new(0f, -3.35f), new(1.7f, -3.35f),
    ];

    /// <summary>The bar's range: a full bar lasts 1.2 / speed seconds (8.6 s at score 0, 5.1 s at 6).</summary>
    public const float BarRange = 1.2f;

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var canvas = UiKit.Canvas(scene);

        UiKit.Image(canvas, "ScoreCard", Pictures.Panel(Palette.Paper, 512, 200, 56f), new Vector2(0, 660), new Vector2(400, 150));
        // Right-aligned so that the number ends at x = 40 (-60 + 200 / 2), close to the "/ 7",
        // however wide it grows.
        var score = UiKit.Label(canvas, "ScoreText", "0", new Vector2(-60, 656), new Vector2(200, 130), 100f, Palette.Coral, TextAnchor.MiddleRight);
        UiKit.Label(canvas, "ScoreGoal", "/ 7", new Vector2(100, 648), new Vector2(140, 100), 64f, Palette.InkSoft);

        var (bar, fill) = TimerBar(canvas, new Vector2(40, 520));
        UiKit.Image(canvas, "Stopwatch", Level26Pictures.Stopwatch, new Vector2(-430, 524), new Vector2(96, 96));

        var board = World(scene, "OrderBoard", null, new Vector2(0f, BoardY), Level56Pictures.Board, 0);
        var menuSlots = new SceneObject[3];
        // Offsets of -1, 0 and 1 spacings centre the three places on the board. They are its
        // children, so they are placed in its space.
        for (var i = 0; i < menuSlots.Length; i++)
            menuSlots[i] = World(scene, $"MenuSlot{i + 1}", board,
                new Vector2((i - 1) * Level56Pictures.SlotSpacing, Level56Pictures.BoardSlotY), Level56Pictures.Unknown, 1);

        World(scene, "Counter", null, new Vector2(0f, -2.8f), Level56Pictures.Counter, 0);

        // Starts at x = -7, out of sight on the left. Its sorting order of 2 puts it over the
        // counter and under the foods, which use 3, so a packed food stays visible.
        var box = World(scene, "Box", null, new Vector2(-7f, BoxY), Level56Pictures.Box, 2);
        var slots = new Transform[3];
        for (var i = 0; i < slots.Length; i++)
        {
            // A copy made inside the loop gives each lambda its own number; the loop variable
            // itself is shared by all its closures.
            var id = i + 1;
            var slot = scene.CreateObject($"BoxSlot{id}", box);
            slot.Transform.LocalPosition = new Vector3((i - 1) * Level56Pictures.SlotSpacing, Level56Pictures.SlotY, 0f);
            slot.AddComponent<Slot56>(s => s.slotID = id);
            slots[i] = slot.Transform;
        }

        var foods = Level56Pictures.Foods;
        var homes = scene.CreateObject("ItemHomes");
        var items = new SceneObject[foods.Length];
        var starts = new Transform[foods.Length];
        // ItemHomes and FoodNames are read with the index of Foods, so a seventh food without a
        // home or a name would throw here.
        for (var i = 0; i < foods.Length; i++)
        {
            // The home is a separate object, so it still marks the starting place after the food
            // has been dragged away.
            var home = scene.CreateObject($"Home{i + 1}", homes);
            home.Transform.Position = new Vector3(ItemHomes[i], 0f);
            starts[i] = home.Transform;

            var id = i + 1;
            var item = World(scene, Level56Pictures.FoodNames[i], null, ItemHomes[i], foods[i], 3);
            // Homes are 1.7 apart across and 1.1 down, so these grips, 0.9 wide, do not overlap on
            // the counter.
            item.AddComponent<CircleCollider2D>(c => c.Radius = 0.45f);
            item.AddComponent<DraggableItem>(d => d.itemID = id);
            items[i] = item;
        }

        var action = UiKit.Button(canvas, "ActionButton", Pictures.Pill(Palette.Teal), new Vector2(0, -858), new Vector2(420, 124),
            caption: "Start", fontSize: 60f).WithClick(ShellKit.UiSound(scene, "ActionSound"));

        // The manager comes before the view and the level chrome because both steps below need it.
        var manager = scene.CreateObject("Level56Manager").AddComponent<Level56Manager>(m =>
        {
            m.slider = bar;
            m.actionButton = action;
            m.scoreText = score;
            m.boxObject = box;
            m.boxSlots = slots;
            m.menuSlots = menuSlots;
            m.itemObjects = items;
            m.itemStartPositions = starts;
            m.menuImages = foods;
        });
        scene.CreateObject("Level56ButtonView").AddComponent<Level56ButtonView>(v =>
        {
            v.manager = manager;
            v.buttonImage = action.SceneObject.GetComponent<Image>();
            v.caption = action.SceneObject.GetComponentInChildren<TextLabel>();
            v.bar = bar;
            v.fill = fill;
        });

        manager.successHandler = LevelChrome.Build(scene, 56,
            "Press Start: a box slides in and the order shows 3 foods. Drag them into the box in the same order, 1 to 3, "
            + "then press Done! before the bar runs out. Right box: +1 point, wrong box: -1. Pack 7 boxes right.").FirstSeriesHandler;
    }

    /// <summary>
    /// Without a parent the position is in world space; with one it is local to that parent.
    /// </summary>
    private static SceneObject World(Scene scene, string name, SceneObject? parent, Vector2 position, Sprite sprite, int order)
    {
        var o = scene.CreateObject(name, parent);
        if (parent == null) o.Transform.Position = new Vector3(position, 0f);
        else o.Transform.LocalPosition = new Vector3(position, 0f);
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = order; });
        return o;
    }

    /// <summary>The time bar: a track with a fill that drains from the right; it shows the time
    /// and is not for dragging.</summary>
    private static (Slider bar, Image fill) TimerBar(SceneObject canvas, Vector2 position)
    {
        var bar = UiKit.Group(canvas, "TimerBar", position, new Vector2(760, 64));
        UiKit.FullImage(bar, "TimerTrack", Level26Pictures.Track, Color.White, raycastTarget: false);
        var area = UiKit.Group(bar, "TimerFillArea");
        area.RectTransform!.Stretch();
        // Insets the stretched area by 16 in each direction, so the fill is 744 by 48 inside the
        // 760 by 64 track.
        area.RectTransform.SizeDelta = new Vector2(-16, -16);
        var fill = UiKit.FullImage(area, "TimerFill", Level26Pictures.Fill, Palette.Sun, raycastTarget: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The range is set before the value, so that 1.2 already lies within it. The slider is not
        // given the fill: Level56ButtonView copies the normalized value across, turning it coral
        // below 0.25, which is 0.3 on this range.
        var slider = bar.AddComponent<Slider>(s =>
        {
            s.Interactable = false;
            s.MinValue = 0f;
            s.MaxValue = BarRange;
            s.Value = BarRange;
        });
        return (slider, fill);
    }
}
