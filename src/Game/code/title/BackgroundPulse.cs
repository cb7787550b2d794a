/*
 * Reads one sample of the title music each frame and eases the main camera's background towards a
 * colour between baseColor and pulseColor. Start looks the camera up once and removes the whole
 * scene object outside the Title scene; Update does nothing without a camera or an audio source.
 */
using Sevens.Engine;

namespace Sevens.Game;

/// <summary>Makes the title's background colour follow the loudness of the title music.</summary>
public sealed class BackgroundPulse : Component
{
    public AudioSource? audioSource;
    public Color baseColor = new(0f, 0f, 0f, 1f);
    public Color pulseColor = new(0.5f, 0.5f, 0.5f, 1f);
    public float pulseSpeed = 1f;
    public float maxPulseIntensity = 0.3f;

    private readonly float[] samples = new float[64];
    private Camera? mainCamera;

    protected override void Start()
    {
        mainCamera = Host.MainCamera;
        if (Scenes.ActiveSceneName != "Title")
        {
            Destroy(SceneObject);
            return;
        }
        if (audioSource == null) Log.Warning("AudioSource가 연결되지 않았습니다.");
    }

    protected override void Update()
    {
        if (audioSource == null || mainCamera == null) return;
        audioSource.GetOutputData(samples, 0);
        var s = samples[0];
        // With the defaults a sample of -0.8 becomes 0.8, is capped at 0.3 and gives a target grey
        // of 0.15.
        var intensity = Mathf.Clamp01(ClampBetween(MathF.Abs(s) * pulseSpeed, 0f, maxPulseIntensity));
        var target = baseColor + (pulseColor - baseColor) * intensity;
        // Capped at 1 so that a long frame lands on the target instead of overshooting it.
        var t = Mathf.Clamp01(Time.DeltaTime * pulseSpeed);
        var current = mainCamera.BackgroundColor;
        mainCamera.BackgroundColor = current + (target - current) * t;
    }

    /// <summary>Clamps without throwing when a scene sets the upper bound below 0.</summary>
    private static float ClampBetween(float v, float min, float max) => v < min ? min : v > max ? max : v;
}
