/*
 * Plays the ending from one master routine, PlayEndingSequence, whose waits set the pace for
 * everything else. It starts each panel's animation as a separate routine and doesn't wait for it
 * to finish, so animations can overlap and the waits must leave them enough time. The ordinary
 * cards share one list and the isGathering flag: while the flag is set, FixedUpdate steers the
 * cards by velocity and the random drift routines wind down. Cards must be spawned before they
 * gather, and the burst clears the flag before it throws them outwards.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The ending after the first series: cards drift, swirl round the centre and burst, two
/// invitation panels come and go, the credits slide up, and the second title follows. It takes no
/// input and runs on a fixed timeline.</summary>
public sealed class Vemora_EndingManager : Component
{
    public Template? cardTemplate;
    public Sprite[] cardSprites = [];
    public SceneObject? cardSpawnArea;
    public SceneObject? invitation1;
    public SceneObject? invitation2;
    public SceneObject? creditPanel;
    public float cardFlyTime = 3f;
    /// <summary>
    /// Serves twice: as the length of each card's glide to the centre and as the sequence's wait
    /// before the fixed 6 seconds of swirling.
    /// </summary>
    public float cardGatherTime = 2f;
    public float invitationAppearTime = 2f;
    /// <summary>
    /// Sets only the sequence's wait, to which a fixed 5 seconds is added. The slide itself lasts
    /// CreditSlideTime, 8 seconds, so a value under 3 would load the next scene before the credits
    /// reach the centre.
    /// </summary>
    public float creditScrollTime = 5f;
    public string titleSceneName = "Vemora_Title";

    /// <summary>
    /// Holds the ordinary cards only. The two special cards live in their own fields, so the
    /// gather, swirl and burst loops pass them by.
    /// </summary>
    private List<SceneObject> cards = [];
    private bool isGathering;
    private float screenWidth;
    private float screenHeight;

    public Sprite? specialCardSprite1;
    public Sprite? specialCardSprite2;
    private SceneObject? specialCard1Obj;
    private SceneObject? specialCard2Obj;

    private const int OrdinaryCardCount = 79;
    private const float CardSpeed = 2.5f;
    private const float CreditSlideTime = 8f;

    // Read-only views for tests; the sequence itself uses the fields.
    public IReadOnlyList<SceneObject> Cards => cards;
    public SceneObject? SpecialCard1 => specialCard1Obj;
    public SceneObject? SpecialCard2 => specialCard2Obj;
    public bool IsGathering => isGathering;

    protected override void Start()
    {
        Device.SleepTimeout = Device.NeverSleep;
        var camera = Host.MainCamera;
        // The orthographic size is half the view's height, so the fallback of 5 gives 10 units
        // high and 10 * 1080 / 1920 = 5.625 wide. Both must be set before the routine starts,
        // because spawning reads them.
        screenHeight = 2f * (camera?.OrthographicSize ?? 5f);
        screenWidth = screenHeight * (camera?.Aspect ?? 1080f / 1920f);
        StartRoutine(PlayEndingSequence());
    }

    /// <summary>
    /// Undoes the never-sleep setting made in Start, which keeps the screen on while nobody touches
    /// it.
    /// </summary>
    protected override void OnDestroy() => Device.SleepTimeout = Device.SystemSetting;

    protected override void FixedUpdate()
    {
        if (isGathering) UpdateGatheringCards();
    }

    /// <summary>
    /// With the default times the cards burst at 11 seconds (3 + 2 + 6), the first panel starts at
    /// 12, the second at 16.5, the credits at 23.5, and the title loads at 33.5. Changing one wait
    /// moves everything after it.
    /// </summary>
    private IEnumerator<Wait> PlayEndingSequence()
    {
        SpawnFlyingCards();
        yield return Wait.Seconds(cardFlyTime);
        isGathering = true;
        StartRoutine(GatherCards());
        yield return Wait.Seconds(cardGatherTime);
        yield return Wait.Seconds(6f);
        ExplodeCards();
        yield return Wait.Seconds(1f);
        DestroyCards();
        StartRoutine(ShowInvitation1(invitation1));
        yield return Wait.Seconds(invitationAppearTime + 1f);
        yield return Wait.Seconds(1.5f);
        StartRoutine(ShowInvitation2(invitation2));
        yield return Wait.Seconds(invitationAppearTime + 1f);
        yield return Wait.Seconds(4f);
        StartRoutine(ShowCredits(creditPanel));
        yield return Wait.Seconds(creditScrollTime);
        yield return Wait.Seconds(5f);
        Scenes.Load(titleSceneName);
    }

    private void SpawnFlyingCards()
    {
        // Without a template there are no cards, and the rest of the timeline still runs over an
        // empty list.
        if (cardTemplate == null) return;
        var pool = new List<Sprite>(cardSprites);
        // The first two faces are reserved for cards 0 and 1, so they leave the pool before the
        // shuffle. Math.Min keeps the call valid when fewer than two faces are set, and working on
        // a copy leaves cardSprites in its order.
        pool.RemoveRange(0, Math.Min(2, pool.Count));
        ShuffleList(pool);

        specialCard1Obj = SpawnSpecial(specialCardSprite1);
        specialCard2Obj = SpawnSpecial(specialCardSprite2);

        for (var i = 0; i < OrdinaryCardCount; i++)
        {
            var card = Spawn(cardTemplate, RandomPosition(), Random.Range(0f, 360f), cardSpawnArea);
            var renderer = card.GetComponent<SpriteRenderer>();
            if (renderer != null)
            {
                // A card that matches neither case, such as one whose index is not below the
                // pool's size, keeps the template's own picture.
                if (i < 2 && i < cardSprites.Length) renderer.Sprite = cardSprites[i];
                else if (i >= 2 && pool.Count > i) renderer.Sprite = pool[i];
                renderer.SortingOrder = i < 2 ? 10 : Random.Range(-5, 5);
            }
            var body = card.GetComponent<Rigidbody2D>();
            if (body != null)
            {
                body.GravityScale = 0f;
                body.Velocity = RandomVelocity();
                body.AngularVelocity = Random.Range(-100f, 100f);
                StartRoutine(ChangeDirectionRandomly(body));
            }
            cards.Add(card);
        }
    }

    /// <summary>
    /// A special card gets no velocity, spin or drift routine, and gravity is turned off so that it
    /// doesn't fall. The caller must have checked cardTemplate for null first.
    /// </summary>
    private SceneObject SpawnSpecial(Sprite? face)
    {
        var card = Spawn(cardTemplate!, RandomPosition(), 0f, cardSpawnArea);
        if (card.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = face;
        if (card.GetComponent<Rigidbody2D>() is { } body) body.GravityScale = 0f;
        return card;
    }

    private IEnumerator<Wait> ChangeDirectionRandomly(Rigidbody2D rb)
    {
        while (!isGathering)
        {
            yield return Wait.Seconds(2f);
            // The card may have been destroyed during the wait, so it is checked before its body
            // is touched.
            if (!rb.SceneObject.IsAlive()) yield break;
            rb.Velocity = RandomVelocity();
        }
    }

    private IEnumerator<Wait> GatherCards()
    {
        foreach (var card in cards)
        {
            if (card.GetComponent<Rigidbody2D>() is { } body)
            {
                body.Velocity = Vector2.Zero;
                body.AngularVelocity = 0f;
            }
            StartRoutine(MoveToPosition(card, Vector3.Zero, cardGatherTime));
        }
        yield return Wait.Seconds(cardGatherTime);
    }

    /// <summary>
    /// Interpolates from the position held at the start instead of adding steps, so movement caused
    /// by the swirl velocity is overwritten each frame and the card still arrives on time. A
    /// duration of zero skips the loop and puts the card on the target at once.
    /// </summary>
    private IEnumerator<Wait> MoveToPosition(SceneObject obj, Vector3 target, float duration)
    {
        var start = obj.Transform.Position;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            if (!obj.IsAlive()) yield break;
            elapsed += Time.DeltaTime;
            obj.Transform.Position = start + (target - start) * MathF.Min(elapsed / duration, 1f);
            yield return Wait.NextFrame;
        }
        if (obj.IsAlive()) obj.Transform.Position = target;
    }

    private void UpdateGatheringCards()
    {
        var n = cards.Count;
        var clock = Time.Time;
        // The share of the velocity gap closed per step: a fixed step of 0.02 seconds gives 0.08.
        // The cap at 1 stops a long step from overshooting the wanted velocity.
        var k = MathF.Min(4f * Time.FixedDeltaTime, 1f);
        for (var i = 0; i < n; i++)
        {
            var card = cards[i];
            if (!card.IsAlive() || card.GetComponent<Rigidbody2D>() is not { } body) continue;
            var p = card.Transform.Position;
            var toCentre = new Vector2(-p.X, -p.Y);
            // A card can sit exactly on the centre once its glide ends, and normalizing a zero
            // vector gives NaN, so the inward pull is dropped there.
            var d = toCentre.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(toCentre);
            // Falls from 5 for card 0 to about 0.36 for card 78 of 79, so the circling speed, 2 *
            // r, runs from 10 down to about 0.72. The cast prevents integer division, which would
            // give 0 for each card.
            var r = 5f - 4.7f * ((float)i / n);
            // Adding i puts neighbouring cards one radian apart, so they spread round the circle
            // instead of moving as one clump.
            var phase = 2f * clock + i;
            var target = 4f * d + 2f * r * new Vector2(MathF.Cos(phase), MathF.Sin(phase));
            body.Velocity += (target - body.Velocity) * k;
            body.AngularVelocity += (300f - body.AngularVelocity) * k;
        }
    }

    private void ExplodeCards()
    {
        // Cleared first, or the next FixedUpdate would pull the burst velocities back into the
        // swirl.
        isGathering = false;
        foreach (var card in cards)
        {
            if (!card.IsAlive() || card.GetComponent<Rigidbody2D>() is not { } body) continue;
            body.GravityScale = 0f;
            body.LinearDrag = 0f;
            body.AngularVelocity = Random.Range(-500f, 500f);
            var dir = new Vector2(Random.Range(-1f, 1f), Random.Range(-1f, 1f));
            // The random pair supplies only a direction; the speed of 10 to 20 comes from the next
            // line. A pair too close to zero leaves the card with no velocity.
            dir = dir.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(dir);
            body.Velocity = dir * Random.Range(10f, 20f);
        }
        StartRoutine(DestroyCardsAfterDelay(2f));
    }

    /// <summary>
    /// Removes the special cards as well as the list. Clearing the list and both fields leaves no
    /// destroyed object for a later pass to touch.
    /// </summary>
    private void DestroyCards()
    {
        if (specialCard1Obj != null && specialCard1Obj.IsAlive()) Destroy(specialCard1Obj);
        if (specialCard2Obj != null && specialCard2Obj.IsAlive()) Destroy(specialCard2Obj);
        foreach (var card in cards)
            if (card.IsAlive()) Destroy(card);
        specialCard1Obj = null;
        specialCard2Obj = null;
        cards.Clear();
    }

    private IEnumerator<Wait> DestroyCardsAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (var card in cards)
            if (card.IsAlive()) Destroy(card);
        cards.Clear();
    }

    private static CanvasGroup GroupOf(SceneObject panel) =>
        panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();

    /// <summary>
    /// Eases in and out: 0.25 gives 0.156, 0.5 gives 0.5. The clamp matters because the last frame
    /// of a loop usually carries elapsed past its duration.
    /// </summary>
    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private IEnumerator<Wait> ShowInvitation1(SceneObject? invitation)
    {
        if (invitation == null) yield break;
        invitation.SetActive(true);
        var group = GroupOf(invitation);
        var t = invitation.Transform;
        group.Alpha = 0f;
        t.LocalScale = Vector3.Zero;
        var p = t.Position;

        var elapsed = 0f;
        while (elapsed < invitationAppearTime)
        {
            elapsed += Time.DeltaTime;
            var s = Smooth(elapsed / invitationAppearTime);
            t.LocalScale = new Vector3(0.35f * s, 0.35f * s, 1f);
            // Unwinds five full turns, from 1800 degrees to upright, slowing as s nears 1.
            t.Rotation = 1800f * (1f - s);
            group.Alpha = s;
            yield return Wait.NextFrame;
        }
        // Sets the final pose even when invitationAppearTime is zero and the loop never runs.
        t.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        t.Rotation = 0f;
        group.Alpha = 1f;
        yield return Wait.Seconds(3f);

        elapsed = 0f;
        const float exit = 20f;
        while (elapsed < exit)
        {
            elapsed += Time.DeltaTime;
            var s = Smooth(elapsed / exit);
            t.Position = p + new Vector3(0f, 500f, 0f) * s;
            group.Alpha = 1f - s;
            yield return Wait.NextFrame;
        }
        invitation.SetActive(false);
    }

    private IEnumerator<Wait> ShowInvitation2(SceneObject? invitation)
    {
        if (invitation == null) yield break;
        invitation.SetActive(true);
        var group = GroupOf(invitation);
        var t = invitation.Transform;
        group.Alpha = 0f;
        t.LocalScale = Vector3.Zero;
        // The position set in the scene is the resting place; the panel enters from 100 units
        // above it.
        var q = t.Position;
        var start = q + new Vector3(0f, 100f, 0f);
        t.Position = start;

        var elapsed = 0f;
        while (elapsed < invitationAppearTime)
        {
            elapsed += Time.DeltaTime;
            var u = elapsed / invitationAppearTime;
            var s = Smooth(u);
            // The sway is one full sine wave, so it is zero at both ends and doesn't shift the
            // resting place.
            t.Position = start + (q - start) * s + new Vector3(20f * MathF.Sin(2f * MathF.PI * u), 0f, 0f);
            // The added half wave makes the panel swell slightly past its final 0.35 before
            // settling: at u = 0.75 the scale is about 0.295 + 0.071 = 0.366.
            var scale = 0.35f * s + 0.1f * MathF.Sin(MathF.PI * u);
            t.LocalScale = new Vector3(scale, scale, 1f);
            group.Alpha = s;
            yield return Wait.NextFrame;
        }
        // Only s is clamped, not u, so the last frame can leave a small sway or swell, which these
        // exact values remove.
        t.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        t.Position = q;
        group.Alpha = 1f;
        yield return Wait.Seconds(4f);

        var dx = Random.Range(-50, 50);
        var spin = Random.Range(100f, 300f);
        var end = q + new Vector3(dx, 200f, 0f);
        elapsed = 0f;
        const float exit = 4f;
        while (elapsed < exit)
        {
            elapsed += Time.DeltaTime;
            var u = elapsed / exit;
            var s = Smooth(u);
            // One and a half sine waves also end at zero, so the panel leaves through the chosen
            // end point.
            t.Position = q + (end - q) * s + new Vector3(30f * MathF.Sin(3f * MathF.PI * u), 0f, 0f);
            t.Rotation = u * spin;
            group.Alpha = 1f - s;
            yield return Wait.NextFrame;
        }
        invitation.SetActive(false);
    }

    private IEnumerator<Wait> ShowCredits(SceneObject? credits)
    {
        if (credits == null) yield break;
        credits.SetActive(true);
        var group = GroupOf(credits);
        var camera = Host.MainCamera;
        var target = ViewportPoint(camera, credits, new Vector3(0.5f, 0.5f, camera?.NearClipPlane ?? 0.3f));
        // A viewport height of -0.2 lies below the bottom edge, so the credits begin off the
        // centre by 0.7 of the view's height.
        var start = ViewportPoint(camera, credits, new Vector3(0.5f, -0.2f, camera?.NearClipPlane ?? 0.3f));
        group.Alpha = 0f;
        credits.Transform.Position = start;

        var elapsed = 0f;
        while (elapsed < CreditSlideTime)
        {
            elapsed += Time.DeltaTime;
            var s = Smooth(elapsed / CreditSlideTime);
            credits.Transform.Position = start + (target - start) * s;
            group.Alpha = s;
            yield return Wait.NextFrame;
        }
        credits.Transform.Position = target;
        group.Alpha = 1f;
    }

    // A user-interface panel lives in screen units, so the camera's world point is carried over to
    // the screen; a world panel takes the world point as it is.
    private static Vector3 ViewportPoint(Camera? camera, SceneObject panel, Vector3 viewport)
    {
        // Without a camera, start and target are both the panel's own position, so the credits
        // fade in without sliding.
        if (camera == null) return panel.Transform.Position;
        var world = camera.ViewportToWorldPoint(viewport);
        if (panel.RectTransform == null) return world;
        var screen = camera.WorldToScreenPoint(world);
        return new Vector3(screen.X, screen.Y, panel.Transform.Position.Z);
    }

    private void ShuffleList<T>(List<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            // Picks among the first n entries and swaps the pick into the last of them, which is
            // then settled. This relies on the integer Random.Range leaving out its upper bound.
            var k = Random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    private Vector3 RandomPosition() =>
        new(Random.Range(-screenWidth / 2f, screenWidth / 2f), Random.Range(-screenHeight / 2f, screenHeight / 2f), 0f);

    private Vector2 RandomVelocity()
    {
        // Both bounds are equal, so the speed is 2.5; the angle, from 0 to 270 degrees, varies
        // only the direction.
        var speed = Random.Range(CardSpeed, CardSpeed);
        var theta = Random.Range(0f, 1.5f * MathF.PI);
        return new Vector2(speed * MathF.Cos(theta), speed * MathF.Sin(theta));
    }
}
