/*
 * Swaps the face picture on press and back on release, and lets the release start two independent
 * routines: one glides the wind picture, the other blocks input for a while. Start must run first,
 * because it records the wind's resting place and hides it. The two flags are shared between the
 * click methods and the routines: isWindMoving keeps a second glide from starting, isClickable
 * makes presses and releases do nothing.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 39's face picture and the puff of wind that leaves its mouth on every blow.</summary>
public sealed class FaceController : Component
{
    public Sprite? normalFace;
    public Sprite? blowingFace;
    public SceneObject? windImage;
    public float windMoveDistance = 100f;
    public float windDuration = 2f;

    private Vector3 windOriginalPosition;
    private bool isWindMoving;
    private bool isClickable = true;
    private Image? faceImage;

    protected override void Start()
    {
        faceImage = GetComponent<Image>();
        if (faceImage == null) Log.Error("FaceController: Image component missing!");
        if (windImage == null)
        {
            Log.Error("FaceController: Wind image is missing!");
            return;
        }
        windOriginalPosition = windImage.Transform.LocalPosition;
        windImage.SetActive(false);
    }

    public void OnClickFace()
    {
        if (!isClickable || faceImage == null) return;
        faceImage.Sprite = blowingFace;
        Log.Info("Face changed to blowingFace.");
    }

    public void OnReleaseFace()
    {
        if (!isClickable) return;
        if (faceImage != null) faceImage.Sprite = normalFace;
        Log.Info("Face changed to normalFace.");
        // The lock starts only here, after the normal picture is back; locking on the press would
        // make this method return early and leave the blowing face showing. If windDuration is set
        // above the 2 second lock, a release can come during a glide, which then simply runs on.
        if (!isWindMoving) StartRoutine(MoveWindImage());
        StartRoutine(DisableClickTemporarily(2f));
    }

    private IEnumerator<Wait> MoveWindImage()
    {
        if (windImage == null)
        {
            Log.Error("Wind image is null. Cannot move.");
            yield break;
        }
        isWindMoving = true;
        windImage.SetActive(true);
        Log.Info("Wind image activated.");
        var rest = windOriginalPosition;
        var target = rest + new Vector3(windMoveDistance, windMoveDistance, 0f);
        var elapsed = 0f;
        while (elapsed < windDuration)
        {
            // Computed from the resting place each frame, so uneven frames add no drift. With the
            // defaults, 0.5 s gives a quarter of the way, an offset of (25, 25).
            windImage.Transform.LocalPosition = rest + (target - rest) * Mathf.Clamp01(elapsed / windDuration);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        windImage.Transform.LocalPosition = rest;
        windImage.SetActive(false);
        isWindMoving = false;
        Log.Info("Wind image movement completed.");
    }

    private IEnumerator<Wait> DisableClickTemporarily(float seconds)
    {
        isClickable = false;
        Log.Info("Click disabled.");
        yield return Wait.Seconds(seconds);
        isClickable = true;
        Log.Info("Click enabled.");
    }
}
