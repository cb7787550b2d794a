using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One gem of the gem levels (46 and 81): follows the pointer while it is dragged, and a
/// gem let go of while the eye watches is caught: the eye turns red and the level starts again.</summary>
public sealed class GemController : Component
{
    public PortalController? portalController;
    public EyeBlinkManager? eyeBlinkManager;
    public float redEyeDuration = 1f;
    public float gemMoveDuration = 0.2f;
    public Vector3 offset;
    public bool isDragging;
    public bool isLocked;

    protected override void OnMouseDown()
    {
        if (isLocked) return;
        offset = Transform.Position - GetMouseWorldPosition();
        isDragging = true;
    }

    protected override void OnMouseDrag()
    {
        if (isDragging && !isLocked) Transform.Position = GetMouseWorldPosition() + offset;
    }

    protected override void OnMouseUp()
    {
        if (isLocked) return;
        isDragging = false;
        if (eyeBlinkManager != null && eyeBlinkManager.IsEyeOpen()) StartRoutine(HandleWrongMove());
    }

    private Vector3 GetMouseWorldPosition()
    {
        var camera = Host.MainCamera;
        if (camera == null) return new Vector3(Input.PointerPosition, 0f);
        return camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, camera.NearClipPlane));
    }

    private IEnumerator<Wait> HandleWrongMove()
    {
        isLocked = true;
        yield return Wait.Seconds(gemMoveDuration);
        eyeBlinkManager?.SetRedEye(true);
        yield return Wait.Seconds(redEyeDuration);
        eyeBlinkManager?.SetRedEye(false);
        portalController?.RestartLevel();
    }
}
