/*
 * Maps a pointer position along a horizontal rectangle to a number in a range. Press and drag both
 * go through MoveTo, which sets NormalizedValue, then Value, and so ends in Set, where clamping,
 * drawing and notification happen in that order. The range fields are plain, so changing them
 * moves the fill and handle only at the next Set.
 */
using System.Numerics;

namespace Sevens.Engine;

/// <summary>A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right).
/// Its value is always clamped to the range (and whole when asked); the fill and handle follow it.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float value;

    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectTransform? FillRect;

    /// <summary>Placed at the value along the slider.</summary>
    public RectTransform? HandleRect;

    public ValueChangedEvent OnValueChanged { get; } = new();

    public float Value
    {
        // Clamped on reading too, because the range may have changed since the value was stored.
        get => Clamp(value);
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // An empty range gives 0 instead of dividing by zero.
        get => MaxValue == MinValue ? 0f : (Value - MinValue) / (MaxValue - MinValue);
        // Also works for a reversed range: from 10 to 0, a quarter gives 7.5.
        set => Value = MinValue + (MaxValue - MinValue) * Mathf.Clamp01(value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private float Clamp(float v)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the two are ordered first.
        // NaN becomes the lower bound.
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        var clamped = Clamp(v);
        var old = value;
        // Stored and drawn before the event, so a handler that reads the slider sees the new
        // state.
        value = clamped;
        UpdateVisuals();
        if (notify && old != clamped) OnValueChanged.Invoke(clamped);
    }

    protected internal override void Awake()
    {
        base.Awake();
        value = Clamp(value);
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (FillRect != null)
        {
            // With no size difference the fill's width is exactly the fraction n of its parent's.
            FillRect.AnchorMin = new Vector2(0f, 0f);
            FillRect.AnchorMax = new Vector2(n, 1f);
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect != null)
        {
            // Both anchors share one X, so the handle keeps the width its own SizeDelta gives it.
            HandleRect.AnchorMin = new Vector2(n, 0f);
            HandleRect.AnchorMax = new Vector2(n, 1f);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        MoveTo(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData) => MoveTo(eventData.Position);

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.Position);

    private void MoveTo(Vector2 screen)
    {
        if (!IsInteractable() || RectTransform == null) return;
        var r = RectTransform.LocalRect;
        if (r.Width <= 0f) return;
        var local = RectTransform.ScreenToLocal(screen);
        // With a width of 200 and a centred pivot XMin is -100, so a local X of 50 gives 0.75.
        NormalizedValue = (local.X - r.XMin) / r.Width;
    }
}
