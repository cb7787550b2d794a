using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Level 37's star: spins on the spot, then spins more slowly while it flies up by
/// <see cref="moveOffset"/>, and vanishes at the end.</summary>
public sealed class StarAnimation : Component
{
    public float spinRotationSpeed = 360f;
    public float moveRotationSpeed = 180f;
    public float spinDuration = 1f;
    public float moveDuration = 2f;
    /// <summary>How far the star flies, in its own world units (on a UI canvas: canvas units).</summary>
    public Vector3 moveOffset = new(0f, 500f, 0f);

    /// <summary>The animation as a timed routine; run it on this component and wait for it.</summary>
    public IEnumerator<Wait> StartAnimation()
    {
        var start = Transform.Position;
        var elapsed = 0f;
        while (elapsed < spinDuration)
        {
            Transform.Rotate(spinRotationSpeed * Time.DeltaTime);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        elapsed = 0f;
        while (elapsed < moveDuration)
        {
            Transform.Rotate(moveRotationSpeed * Time.DeltaTime);
            Transform.Position = start + moveOffset * Mathf.Clamp01(moveDuration > 0f ? elapsed / moveDuration : 1f);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        Transform.Position = start + moveOffset;
        SceneObject.SetActive(false);
    }
}
