/*
 * Runs a leaf's fall as a routine that places it afresh each frame relative to the spot recorded
 * in Start, while the spin adds up frame by frame. Three random numbers drawn in Start make leaves
 * differ in swing phase, drift and spin. Fall begins the routine, and its end deactivates the
 * scene object. LeafShake reads IsFalling so that its quiver does not fight over the same
 * position.
 */
using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>The fall of one leaf of level 13: it drops, swings from side to side, drifts and spins,
/// and disappears at the end.</summary>
public sealed class LeafFall : Component
{
    private Vector3 originalPosition;
    private float originalRotation;
    private bool isFalling;
    public float fallDuration = 2f;
    /// <summary>
    /// The whole distance dropped over fallDuration, not a rate: a longer fall covers the same
    /// height more slowly.
    /// </summary>
    public float fallSpeed = 2f;
    public float swingAmplitude = 0.3f;
    public float swingFrequency = 1f;
    public float rotationSpeed = 90f;
    private float randomOffset;
    private float mainDirection;
    private float rotationDirection;

    protected override void Start()
    {
        originalPosition = Transform.LocalPosition;
        originalRotation = Transform.LocalRotation;
        randomOffset = Random.Range(0f, 1f);
        mainDirection = Random.Range(-1f, 1f);
        rotationDirection = Random.Range(-1f, 1f);
    }

    internal bool IsFalling => isFalling;

    public void Fall()
    {
        if (!isFalling) StartRoutine(FallRoutine());
    }

    private IEnumerator<Wait> FallRoutine()
    {
        // Nothing in this class clears the flag, so later calls to Fall do nothing.
        isFalling = true;
        var elapsed = 0f;
        while (elapsed < fallDuration)
        {
            var s = MathF.Sin(randomOffset + elapsed * swingFrequency * 2f * MathF.PI);
            Transform.Rotate(rotationDirection * rotationSpeed * Time.DeltaTime);
            var t = elapsed / fallDuration;
            // Drift grows with t while the swing moves up to half of swingAmplitude either way.
            // With the defaults, randomOffset 0 and mainDirection 1, at 0.25 s t is 0.125 and s is
            // 1: x shifts by 0.0375 + 0.15 = 0.1875 and y by -0.25.
            Transform.LocalPosition = new Vector3(
                originalPosition.X + t * mainDirection * swingAmplitude + swingAmplitude * s / 2f,
                originalPosition.Y - Mathf.Clamp01(t) * fallSpeed,
                originalPosition.Z);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        OnFallComplete();
    }

    public void OnFallComplete() => SceneObject.SetActive(false);
}
