/*
 * A press only sends the cube's index to the manager's SelectCube; the look and place change when
 * Select, Deselect or MoveTo is called. Initialize has to come first, since it supplies the index,
 * the manager and the renderer.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>One cube of level 66: pressed, it asks the manager to select it; it shows whether it is
/// selected and slides to a cell at 10 world units per second.</summary>
public sealed class CubeController : Component
{
    public Sprite? normalSprite;
    public Sprite? selectedSprite;

    private int cubeIndex;
    private Level66Manager? manager;
    private SpriteRenderer? spriteRenderer;

    private const float SecondsPerUnit = 0.1f;

    public int CubeIndex => cubeIndex;

    public void Initialize(int index, (int x, int y) startPos, Level66Manager levelManager)
    {
        cubeIndex = index;
        manager = levelManager;
        spriteRenderer = GetComponent<SpriteRenderer>() ?? SceneObject.GetComponentInChildren<SpriteRenderer>();
    }

    protected override void OnMouseDown() => manager?.SelectCube(cubeIndex);

    public void Select()
    {
        if (spriteRenderer != null) spriteRenderer.Sprite = selectedSprite;
    }

    public void Deselect()
    {
        if (spriteRenderer != null) spriteRenderer.Sprite = normalSprite;
    }

    public void MoveTo((int x, int y) logicalPosition, Vector3 physicalPosition, Action onMoveComplete) =>
        StartRoutine(MoveAnimation(physicalPosition, onMoveComplete));

    private IEnumerator<Wait> MoveAnimation(Vector3 target, Action onMoveComplete)
    {
        var start = Transform.Position;
        // The time grows with the distance, so 3 units take 0.3 seconds. A zero distance skips the
        // loop, and with it the division by duration.
        var duration = Vector3.Distance(start, target) * SecondsPerUnit;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            Transform.Position = start + (target - start) * (elapsed / duration);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        // Inside the loop elapsed stays below duration, so the cube stops just short; this puts it
        // exactly on the target before the callback runs.
        Transform.Position = target;
        onMoveComplete();
    }
}
