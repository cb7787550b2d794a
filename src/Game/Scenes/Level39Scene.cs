/*
 * Builds the flower from world objects and the wind gauge and face from canvas images, then wires
 * them together. Pressing and releasing the face runs Level39Manager and FaceController through
 * Level39FaceBinding. The manager and Level39GaugeView share one Slider, which the view reads to
 * draw the fill and place the mark. Petals, their controllers, RequiredWind and the rainbow
 * colours are matched by index, red first.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 39: a flower with seven rainbow petals, the wind gauge along the top and the
/// face in the bottom corner. The mark over the gauge shows, in the next petal's colour, how strong
/// a blow that petal needs; the petals come off from red round to violet.</summary>
public sealed class Level39Scene : SceneBuilder
{
    public override string SceneName => "Level39";

    /// <summary>Gauge strength each petal needs, red first (the gauge runs from 0 to 100).</summary>
    public static readonly int[] RequiredWind = [30, 45, 55, 65, 75, 82, 90];

    private const float CanvasPerUnit = 192f; // 1920 canvas units over 10 world units
    /// <summary>
    /// Centre of the flower in canvas units; divided by CanvasPerUnit it is about (0.78, 0.83) in
    /// world units, and stem, heart and petals are all placed from it.
    /// </summary>
    private static readonly Vector2 HeadCanvas = new(150f, 160f);

    public override void Build(Scene scene)
    {
        SceneKit.CameraWithBackdrop(scene);
        var head = HeadCanvas / CanvasPerUnit;

        var grass = scene.CreateObject("Grass");
        grass.Transform.Position = new Vector3(0f, -3.6f, 5f);
        grass.AddComponent<SpriteRenderer>(r => { r.Sprite = Level39Pictures.Grass; r.DrawSize = new Vector2(5.8f, 3.0f); r.SortingOrder = 0; });
        var stem = scene.CreateObject("Stem");
        // The stem is 3.45 tall and centred 1.75 below the head, so its top ends 0.025 under the
        // flower's centre, where the heart, sorted in front, covers it.
        stem.Transform.Position = new Vector3(head.X, head.Y - 1.75f, 4f);
        stem.AddComponent<SpriteRenderer>(r => { r.Sprite = Level39Pictures.Stem; r.DrawSize = new Vector2(1.4f, 3.45f); r.SortingOrder = 1; });
        var heart = scene.CreateObject("FlowerHeart");
        heart.Transform.Position = new Vector3(head, 0f);
        heart.AddComponent<SpriteRenderer>(r => { r.Sprite = Level39Pictures.Heart; r.DrawSize = new Vector2(1.1f, 1.1f); r.SortingOrder = 4; });

        var petals = new SceneObject[7];
        // Filled in step with petals: the manager takes the objects, the gauge view takes the
        // controllers to find the first petal not yet fallen.
        var controllers = new PetalController[7];
        for (var k = 0; k < petals.Length; k++)
        {
            // Petal 0 stands at 90 degrees, straight up; petal 1 is at about 38.6 and petal 6 at
            // about -218.6, which is the upper left.
            var angle = 90f - k * 360f / 7f; // clockwise from the top
            var dir = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
            var petal = scene.CreateObject($"Petal{k + 1}");
            petal.Transform.Position = new Vector3(head + dir * 1.0f, 1f);
            // The picture is upright at rotation 0, so taking off 90 turns each petal to point
            // outwards: 0 for the first, about -51.4 for the second.
            petal.Transform.LocalRotation = angle - 90f;
            petal.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = Level39Pictures.Petal(k);
                r.DrawSize = new Vector2(0.82f, 1.26f);
                r.SortingOrder = 2;
            });
            // A trigger reports overlaps without pushing, so petals set close around the heart do
            // not shove each other apart.
            petal.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(0.62f, 1.1f); c.IsTrigger = true; });
            // Without gravity a petal stays in its place on the flower until something moves it,
            // and the drag slows it once it does.
            petal.AddComponent<Rigidbody2D>(b => { b.GravityScale = 0f; b.LinearDrag = 3f; });
            var need = RequiredWind[k];
            controllers[k] = petal.AddComponent<PetalController>(p =>
            {
                p.requiredWind = need;
                p.swayAmplitude = 1.5f; // a shake big enough to see, and a wide drift on the way down
            });
            petals[k] = petal;
        }

        var canvas = UiKit.Canvas(scene);

        // the wind gauge
        var gaugeTrack = UiKit.Image(canvas, "WindGauge", Level39Pictures.GaugeTrack, new Vector2(0, 610),
            new Vector2(Level39Pictures.GaugeWidth, Level39Pictures.GaugeHeight));
        var fill = UiKit.FullImage(gaugeTrack.SceneObject, "WindGaugeFill", Level39Pictures.GaugeFill, Color.White, false);
        // A filled image is cut off at FillAmount instead of being resized; it starts empty, and
        // the gauge view sets the amount from the slider in each LateUpdate.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        // The x given here is just a start: the gauge view moves the mark along the track and
        // keeps the y of 22. A need of 30 on the 0 to 100 gauge puts it 0.2 of the track's width
        // left of centre.
        var needMark = UiKit.Image(gaugeTrack.SceneObject, "NeedMark", Level39Pictures.NeedMark, new Vector2(0, 22), new Vector2(48, 120));
        var knob = UiKit.Image(gaugeTrack.SceneObject, "WindGaugeKnob", Level39Pictures.GaugeKnob, Vector2.Zero, new Vector2(80, 0));
        var gauge = gaugeTrack.SceneObject.AddComponent<Slider>(s =>
        {
            // The same scale as RequiredWind. A petal needing more than the maximum would have its
            // mark held at the right end, because the view clamps the position.
            s.MinValue = 0f;
            s.MaxValue = 100f;
            s.Interactable = false; // the gauge is only driven by the face, never dragged
            s.HandleRect = knob.RectTransform;
        });
        UiKit.Label(canvas, "WindCaption", "wind", new Vector2(-330, 532), new Vector2(200, 56), 40f, Palette.InkSoft);
        gaugeTrack.SceneObject.AddComponent<Level39GaugeView>(v =>
        {
            v.gauge = gauge;
            v.fill = fill;
            v.needMark = needMark.RectTransform;
            v.needMarkImage = needMark;
            // Must be in falling order, as the view marks the first petal that has not fallen and
            // picks the colour with the same index.
            v.petals = controllers;
            v.petalColors = Palette.Rainbow;
        });

        // the face and its puff of wind
        var puff = UiKit.Image(canvas, "WindPuff", Level39Pictures.Puff, new Vector2(70, -590), new Vector2(320, 246));
        // The face is a plain image, not a button, so it has to be a raycast target for the
        // pointer to reach the binding added to it below.
        var face = UiKit.Image(canvas, "Face", Level39Pictures.NormalFace, new Vector2(-240, -620),
            new Vector2(Level39Pictures.FaceSize, Level39Pictures.FaceSize), raycastTarget: true);
        UiKit.Image(canvas, "FaceCaptionCard", Pictures.Panel(Palette.Paper, 420, 180, 40f), new Vector2(250, -730), new Vector2(400, 170));
        UiKit.Label(canvas, "FaceCaption", "hold me,\nthen let go", new Vector2(250, -724), new Vector2(380, 140), 46f, Palette.Ink);
        var faceController = face.SceneObject.AddComponent<FaceController>(f =>
        {
            f.normalFace = Level39Pictures.NormalFace;
            f.blowingFace = Level39Pictures.BlowingFace;
            f.windImage = puff.SceneObject;
            f.windMoveDistance = 340f;
        });
        var press = face.SceneObject.AddComponent<Level39FaceBinding>();

        var manager = scene.CreateObject("Level39Manager").AddComponent<Level39Manager>(m =>
        {
            m.flowerPetals = petals;
            m.windGauge = gauge;
            m.faceImage = face;
            m.normalFace = Level39Pictures.NormalFace;
            m.blowingFace = Level39Pictures.BlowingFace;
        });
        // Both events run two handlers: the manager's for the level and the face controller's for
        // the face and its puff. Down and up must both stay bound, since the level is played by
        // holding and then letting go.
        press.OnDown.Bind(manager.OnFaceClicked);
        press.OnDown.Bind(faceController.OnClickFace);
        press.OnUp.Bind(manager.OnFaceReleased);
        press.OnUp.Bind(faceController.OnReleaseFace);

        LevelChrome.Build(scene, 39,
            "Blow all 7 petals off the flower. Hold the face and the wind gauge swings up and down; let go while it is at or past the coloured mark to blow off the petal of that colour. A weaker puff only shakes it.");
    }
}
