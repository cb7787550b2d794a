using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>A tumbleweed that rolls itself to a cell of level 25's grid: it slides there in a straight
/// line while spinning half a turn. The level manager moves its tumbleweeds itself; this mover is for
/// objects that want to roll on their own.</summary>
public sealed class TumbleweedMovement : Component
{
    public (int x, int y) currentGridPosition;

    private Level25Manager? manager;

    public void Initialize((int x, int y) startPosition, Level25Manager levelManager)
    {
        currentGridPosition = startPosition;
        manager = levelManager;
    }

    public void Move((int x, int y) newGridPosition, float duration)
    {
        if (manager == null) return;
        StartRoutine(MoveRoutine(newGridPosition, manager.GetWorldPosition(newGridPosition), duration));
    }

    private IEnumerator<Wait> MoveRoutine((int x, int y) newGridPosition, Vector3 target, float duration)
    {
        var start = Transform.Position;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            Transform.Position = start + (target - start) * t;
            Transform.Rotate(Time.DeltaTime * 180f / duration);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        Transform.Position = target;
        currentGridPosition = newGridPosition;
    }
}
