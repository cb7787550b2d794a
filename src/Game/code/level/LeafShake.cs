using System.Numerics;
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Makes one leaf of level 13 quiver when it is tapped, harder with every tap up to the 30th.</summary>
public sealed class LeafShake : Component
{
    public Level13Manager? levelManager;
    public float baseIntensity = 0.1f;
    public float maxIntensity = 1f;
    public float duration = 0.5f;

    private Vector3 originalPosition;
    private bool isShaking;
    private int clickCount;

    protected override void Start() => originalPosition = Transform.LocalPosition;

    /// <summary>The pointer went down on the leaf.</summary>
    protected override void OnMouseDown()
    {
        if (levelManager == null) return;
        clickCount++;
        var amplitude = Math.Clamp(baseIntensity + clickCount / 30f * (maxIntensity - baseIntensity), baseIntensity, maxIntensity);
        Shake(amplitude, duration);
        levelManager.OnLeafClick(SceneObject);
    }

    public void Shake(float intensity, float shakeDuration)
    {
        // A falling leaf does not quiver: the quiver works around the leaf's place on the branch and
        // would pull it back up there in mid-fall.
        if (GetComponent<LeafFall>() is { IsFalling: true }) return;
        if (!isShaking) StartRoutine(Quiver(intensity, shakeDuration));
    }

    private IEnumerator<Wait> Quiver(float intensity, float shakeDuration)
    {
        isShaking = true;
        var elapsed = 0f;
        while (elapsed < shakeDuration)
        {
            var current = intensity * (1f - Mathf.Clamp01(elapsed / shakeDuration));
            var dx = Random.Range(-current, current);
            var dy = Random.Range(-current, current);
            Transform.LocalPosition = new Vector3(originalPosition.X + dx / 2f, originalPosition.Y + dy / 2f, originalPosition.Z);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        Transform.LocalPosition = originalPosition;
        isShaking = false;
    }
}
