using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> at the left to <see cref="MaxValue"/> at the right. Pressing
/// the pointer on it and dragging sets the value; every change raises <see cref="ValueChanged"/> with the new value.
/// It draws its track (the graphic's colour), the filled part and a handle.
/// </summary>
public sealed class UiSlider : UiGraphic
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; SetValue(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; SetValue(this.value, notify: true); }
    }

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>The value, kept between the bounds (and whole when asked).</summary>
    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at the left.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public Color FillColor { get; set; } = Color.FromBytes(90, 200, 210);

    public Color HandleColor { get; set; } = Color.White;

    public Sprite? HandleSprite { get; set; }

    /// <summary>Pictures for the track and its filled part (stretched to them; the fill shows its left share).</summary>
    public Sprite? TrackSprite { get; set; }

    public Sprite? FillSprite { get; set; }

    /// <summary>Track height as a fraction of the element's height.</summary>
    public float TrackThickness { get; set; } = 0.35f;

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    public event Action<float>? ValueChanged;

    public void SetValueWithoutNotify(float v) => SetValue(v, notify: false);

    private void SetValue(float v, bool notify)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        if (notify) ValueChanged?.Invoke(v);
    }

    /// <summary>Sets the value from a pointer's x in screen pixels over the last drawn rectangle.</summary>
    internal void DragTo(float x, Rect rect)
    {
        float handle = rect.Height;
        float left = rect.X + handle * 0.5f, span = rect.Width - handle;
        NormalizedValue = span > 0f ? (x - left) / span : 0f;
    }

    internal Rect LastRect { get; private set; }

    internal override void Emit(UiContext ui, Rect rect, Vector2 scale, Color tint)
    {
        LastRect = rect;
        if (!Interactable) tint *= DisabledTint;
        float handle = rect.Height;
        float trackH = rect.Height * Math.Clamp(TrackThickness, 0.05f, 1f);
        var track = new Rect(rect.X, rect.Center.Y - trackH * 0.5f, rect.Width, trackH);
        float hx = rect.X + handle * 0.5f + (rect.Width - handle) * NormalizedValue;
        ui.AddRect(TrackSprite?.Texture, track, TrackSprite != null ? RenderContext.UvOf(TrackSprite) : UiContext.WholeUv, Color * tint, this);
        var fillUv = FillSprite != null ? RenderContext.UvOf(FillSprite) : UiContext.WholeUv;
        float filled = rect.Width > 0f ? (hx - rect.X) / rect.Width : 0f;
        ui.AddRect(FillSprite?.Texture, track with { Width = hx - rect.X }, fillUv with { Width = fillUv.Width * filled }, FillColor * tint, this);
        var knob = new Rect(hx - handle * 0.5f, rect.Y, handle, handle);
        var uv = HandleSprite != null ? RenderContext.UvOf(HandleSprite) : UiContext.WholeUv;
        ui.AddRect(HandleSprite?.Texture, knob, uv, HandleColor * tint, this);
    }
}
