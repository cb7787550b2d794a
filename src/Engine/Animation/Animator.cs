using System.Numerics;

namespace Sevens.Engine;

/// <summary>An animation controller: named triggers start small clips on this object's transform
/// and on the colour of its sprite renderer or UI graphic. A trigger without a clip does nothing.
/// When no clip is playing the animator writes nothing, so code may move the object freely.</summary>
public sealed class Animator : Component
{
    /// <summary>Scene field: trigger name → clip.</summary>
    public Dictionary<string, AnimationClip> Triggers = new(StringComparer.Ordinal);

    /// <summary>Playback speed (1 is normal; scaled time is used, so a paused game pauses the clip).</summary>
    public float Speed = 1f;

    private AnimationClip? playing;
    private float time;
    private Vector3 basePosition;
    private float baseRotation;
    private Vector3 baseScale;

    public bool IsPlaying => playing != null;

    public string? CurrentClip => playing?.Name;

    /// <summary>The trigger that started the playing clip, or the last one fired.</summary>
    public string? LastTrigger { get; private set; }

    public Animator AddTrigger(string trigger, AnimationClip clip)
    {
        Triggers[trigger] = clip;
        return this;
    }

    public void SetTrigger(string name)
    {
        LastTrigger = name;
        if (!Triggers.TryGetValue(name, out var clip)) return;
        // A trigger during a clip restarts from the same resting place, so repeats never drift.
        if (playing == null)
        {
            basePosition = Transform.LocalPosition;
            baseRotation = Transform.LocalRotation;
            baseScale = Transform.LocalScale;
        }
        playing = clip;
        time = 0f;
        Apply(0f);
    }

    public void ResetTrigger(string name)
    {
        if (LastTrigger == name) LastTrigger = null;
    }

    /// <summary>Stops the clip where it is and puts the object back where the clip found it.</summary>
    public void Stop()
    {
        if (playing == null) return;
        Apply(0f);
        playing = null;
    }

    protected internal override void Update()
    {
        if (playing == null) return;
        time += Time.DeltaTime * Speed;
        var clip = playing;
        if (time >= clip.Length)
        {
            if (clip.Loop && clip.Length > 0f)
            {
                time %= clip.Length;
            }
            else
            {
                Apply(clip.Length);
                playing = null;
                return;
            }
        }
        Apply(time);
    }

    private void Apply(float t)
    {
        var clip = playing!;
        if (AnimationClip.Sample(clip.Position, t, Vector2.Lerp, out var offset))
            Transform.LocalPosition = basePosition + new Vector3(offset, 0f);
        if (AnimationClip.Sample(clip.Rotation, t, Mathf.LerpUnclamped, out var degrees))
            Transform.LocalRotation = baseRotation + degrees;
        if (AnimationClip.Sample(clip.Scale, t, Vector2.Lerp, out var factor))
            Transform.LocalScale = new Vector3(baseScale.X * factor.X, baseScale.Y * factor.Y, baseScale.Z);
        if (AnimationClip.Sample(clip.Colour, t, (a, b, k) => Color.Lerp(a, b, k), out var colour))
        {
            var sprite = GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.Color = colour;
            else if (GetComponent<Graphic>() is { } g) g.Color = colour;
        }
    }
}
