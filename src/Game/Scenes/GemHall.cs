/*
 * Builds the scene objects that the gem levels share, each method creating one piece, wiring its
 * components and returning the part that later pieces need. Eye and Portal come first, because
 * every Gem is given both controllers. Manager comes last, since it takes the eye, the portal and
 * the finished array of gems. The class keeps no state, so the caller holds these references and
 * chooses positions, colours and the manager type.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The pieces of the gem levels 46 and 81: the blinking eye with the sign under it that
/// says what it watches for, the portal, the gems, the level manager and the hint.</summary>
public static class GemHall
{
    /// <summary>
    /// The count is fixed text, while Manager accepts an array of whatever length it is given, so a
    /// level showing this hint must create seven gems.
    /// </summary>
    public const string Hint =
        "Drag all 7 gems into the portal while the eye is shut. If the eye sees you let go of a gem, or sees one reach the portal, everything starts over. Holding a gem is safe: wait for a long blink.";

    private static readonly Vector2 EyeSize = new(2.56f, 1.6f);

    /// <summary>How far under the eye's centre the sign hangs.</summary>
    private const float SignBelow = 1.15f;

    /// <summary>
    /// Returns the blink component rather than its object, ready to pass to Gem and Manager. The
    /// sign is a separate object, not a child, so moving the eye later leaves it behind.
    /// </summary>
    public static EyeBlinkManager Eye(Scene scene, Vector2 at)
    {
        var eyeObject = scene.CreateObject("Eye");
        eyeObject.Transform.Position = new Vector3(at, 2f);
        var eyeRenderer = eyeObject.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level46Pictures.OpenEye;
            r.DrawSize = EyeSize;
            r.SortingOrder = 1;
        });
        var eye = eyeObject.AddComponent<EyeBlinkManager>(e =>
        {
            e.eyeRenderer = eyeRenderer;
            e.openEyeSprite = Level46Pictures.OpenEye;
            e.closedEyeSprite = Level46Pictures.ClosedEye;
            e.redEyeSprite = Level46Pictures.RedEye;
        });

        // under the gems, so that a gem carried past still shows on top
        var sign = scene.CreateObject("WatchSign");
        // With the eye at height 3 the sign's centre is at 1.85, which is 0.35 below the eye's
        // lower edge (half of 1.6 is 0.8).
        sign.Transform.Position = new Vector3(at - new Vector2(0f, SignBelow), 3f);
        sign.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level46Pictures.WatchSign;
            r.SortingOrder = 0;
        });
        return eye;
    }

    public static PortalController Portal(Scene scene, Vector2 at)
    {
        var portalObject = scene.CreateObject("Portal");
        portalObject.Transform.Position = new Vector3(at, 1f);
        portalObject.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level46Pictures.Portal;
            r.DrawSize = new Vector2(1.7f, 1.7f);
            r.SortingOrder = 0;
        });
        portalObject.AddComponent<CircleCollider2D>(c =>
        {
            // Smaller than the picture's half width of 0.85. With a gem's radius of 0.36, the
            // circles meet once the centres are within 0.91.
            c.Radius = 0.55f;
            c.IsTrigger = true;
        });
        var chime = portalObject.AddComponent<AudioSource>(a =>
        {
            a.Clip = Level46Sounds.Gem;
            a.Volume = 0.8f;
        });
        return portalObject.AddComponent<PortalController>(p => p.coinSound = chime);
    }

    public static SceneObject Gem(Scene scene, int number, Vector2 at, Color color, PortalController portal, EyeBlinkManager eye)
    {
        var gem = scene.CreateObject($"Gem{number}");
        gem.Tag = "Gem";
        gem.Transform.Position = new Vector3(at, 0f);
        gem.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Level46Pictures.Gem(color);
            r.DrawSize = new Vector2(0.8f, 0.8f);
            // Higher than the eye's 1 and the 0 of sign and portal, so a carried gem is drawn over
            // them.
            r.SortingOrder = 5;
        });
        gem.AddComponent<Rigidbody2D>(b =>
        {
            // Kinematic, so gravity and knocks do not move the gem and it stays where it is put.
            b.BodyType = RigidbodyType2D.Kinematic;
            b.GravityScale = 0f;
        });
        gem.AddComponent<CircleCollider2D>(c => c.Radius = 0.36f);
        gem.AddComponent<GemController>(g =>
        {
            g.portalController = portal;
            g.eyeBlinkManager = eye;
        });
        return gem;
    }

    /// <summary>The level's manager, told of the eye, the portal and the gems.</summary>
    public static T Manager<T>(Scene scene, EyeBlinkManager eye, PortalController portal, SceneObject[] gems) where T : GemPortalManager, new() =>
        scene.CreateObject(typeof(T).Name).AddComponent<T>(m =>
        {
            m.eyeBlinkManager = eye;
            m.portalController = portal;
            m.gems = gems;
        });
}
