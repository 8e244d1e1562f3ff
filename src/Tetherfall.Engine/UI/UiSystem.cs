using System.Numerics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.UI;

/// <summary>
/// Lays out and draws every enabled canvas each frame (canvases by sorting order, elements depth first, parents
/// behind children) and routes the pointer: the topmost raycast target under it, as drawn last frame, decides
/// which button or slider gets a press; a click needs the press and the release over the same button. The arrow
/// keys and a pad move a selection instead (<see cref="UiNavigator"/>), drawn as a ring round the chosen element.
/// </summary>
public sealed class UiSystem
{
    private readonly EngineHost host;
    private readonly List<Canvas?> canvases = new(8);
    private readonly UiContext context;
    private UiGraphic[] targets = new UiGraphic[128];
    private Rect[] targetRects = new Rect[128];
    private int targetCount;
    private int removed;
    private Component? pressed;
    private UiSlider? dragging;
    private readonly UiNavigator navigator;
    private float textScale = 1f;

    /// <summary>Ring colour and width, in reference units, of the selected element.</summary>
    public static readonly Color SelectionColor = new(1f, 0.84f, 0.25f);
    public const float SelectionWidth = 6f;

    internal UiSystem(EngineHost host, DrawList list)
    {
        this.host = host;
        context = new UiContext(list);
        navigator = new UiNavigator(this);
    }

    /// <summary>
    /// How much larger than laid out the interface's texts are drawn (1 to 2): each grows as far as its box holds
    /// it, and never below its own size.
    /// </summary>
    public float TextScale
    {
        get => textScale;
        set => textScale = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f;
    }

    /// <summary>The element the keys or the pad chose, if any; <see cref="ShowsSelection"/> tells whether it is shown.</summary>
    public Component? Selected => navigator.Selected;

    public bool ShowsSelection => navigator.Showing;

    /// <summary>Puts the selection on an element (a panel that opens offers its first choice).</summary>
    public void Select(Component? element) => navigator.Select(element);

    /// <summary>A panel that moves its own focus with the arrow keys and Enter says so each frame; the pad still moves the selection.</summary>
    public void KeysHandledThisFrame() => navigator.KeysTaken = true;

    /// <summary>The button or slider under the pointer at the last routing, if any.</summary>
    public Component? Hovered { get; private set; }

    /// <summary>Whether a raycast target drawn last frame covers this screen pixel (origin at the bottom left).</summary>
    public bool IsPointerOverInterface(Vector2 pixels) => TopmostAt(pixels) != null;

    internal void Register(Canvas c)
    {
        if (c.RegistryIndex >= 0) return;
        c.RegistryIndex = canvases.Count;
        canvases.Add(c);
    }

    internal void Unregister(Canvas c)
    {
        if (c.RegistryIndex < 0) return;
        canvases[c.RegistryIndex] = null;
        c.RegistryIndex = -1;
        removed++;
    }

    // ------------------------------------------------------------------ pointer

    internal void RoutePointer(InputState input)
    {
        var at = input.PointerPosition;
        var hit = TopmostAt(at);
        var handler = hit != null ? HandlerOf(hit) : null;
        Hovered = handler;

        if (input.PointerPressed)
        {
            pressed = handler;
            dragging = handler is UiSlider { Interactable: true } s ? s : null;
        }
        if (dragging != null && (input.PointerHeld || input.PointerPressed) && dragging.IsActiveAndEnabled)
            dragging.DragTo(at.X, dragging.LastRect);
        if (input.PointerReleased)
        {
            if (pressed is UiButton b && ReferenceEquals(handler, b) && b.Interactable && b.IsActiveAndEnabled)
                host.Guard(b, static x => ((UiButton)x).Click());
            pressed = null;
            dragging = null;
        }
        else if (!input.PointerHeld && !input.PointerPressed)
        {
            pressed = null;
            dragging = null;
        }
        navigator.Route(input, host.Time.UnscaledTime);
    }

    internal void Press(UiButton b) => host.Guard(b, static x => ((UiButton)x).Click());

    /// <summary>Whether the pointer could click the element now: it is on, interactable and nothing covers its centre.</summary>
    internal bool CanChoose(Component element) => RectOf(element) is { } rect && ReferenceEquals(HandlerAt(rect.Center), element);

    /// <summary>The choosable element highest on the screen, the leftmost of a row.</summary>
    internal Component? FirstChoice()
    {
        Component? best = null;
        Rect bestRect = default;
        for (int i = 0; i < targetCount; i++)
        {
            if (Choosable(i) is not { } h) continue;
            var r = targetRects[i];
            bool higher = best == null || r.Center.Y > bestRect.Center.Y + 8f || (MathF.Abs(r.Center.Y - bestRect.Center.Y) <= 8f && r.Center.X < bestRect.Center.X);
            if (!higher) continue;
            best = h;
            bestRect = r;
        }
        return best;
    }

    /// <summary>The choosable element nearest in a direction from another, or null when none lies that way.</summary>
    internal Component? NextChoice(Component from, Vector2 direction)
    {
        if (RectOf(from) is not { } start) return FirstChoice();
        Component? best = null;
        float bestCost = float.MaxValue;
        for (int i = 0; i < targetCount; i++)
        {
            if (Choosable(i) is not { } h || ReferenceEquals(h, from)) continue;
            float cost = UiNavigator.Cost(start, targetRects[i], direction);
            if (cost < 0f || cost >= bestCost) continue;
            best = h;
            bestCost = cost;
        }
        return best;
    }

    private Component? Choosable(int i)
    {
        var g = targets[i];
        if (g.IsDestroyed || !g.IsActiveAndEnabled || !g.RaycastTarget) return null;
        var h = HandlerOf(g);
        bool on = h is UiButton { Interactable: true } || h is UiSlider { Interactable: true };
        return on && ReferenceEquals(HandlerAt(targetRects[i].Center), h) ? h : null;
    }

    private Rect? RectOf(Component element)
    {
        for (int i = 0; i < targetCount; i++)
        {
            var g = targets[i];
            if (!g.IsDestroyed && g.IsActiveAndEnabled && g.RaycastTarget && ReferenceEquals(HandlerOf(g), element)) return targetRects[i];
        }
        return null;
    }

    private Component? HandlerAt(Vector2 at) => TopmostAt(at) is { } hit ? HandlerOf(hit) : null;

    private UiGraphic? TopmostAt(Vector2 at)
    {
        for (int i = targetCount - 1; i >= 0; i--)
        {
            var g = targets[i];
            if (g.IsDestroyed || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
            if (targetRects[i].Contains(at)) return g;
        }
        return null;
    }

    /// <summary>The nearest button or slider on the graphic's object or its parents; null when there is none.</summary>
    private static Component? HandlerOf(UiGraphic g)
    {
        for (var t = g.Transform; t != null; t = t.Parent)
        {
            var obj = t.GameObject;
            if (obj.GetComponent<UiSlider>() is { IsActiveAndEnabled: true } s) return s;
            if (obj.GetComponent<UiButton>() is { IsActiveAndEnabled: true } b) return b;
            if (obj.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    // ------------------------------------------------------------------ drawing

    internal void Build(int width, int height)
    {
        if (removed > 0) Compact();
        SortCanvases();
        targetCount = 0;
        context.FrameHeight = height;
        context.TextScale = textScale;
        var screen = new Rect(0f, 0f, width, height);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i]!;
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.UpdateScale(width, height);
            context.Key = DrawList.PassKey(DrawList.PassCanvas, canvas.SortingOrder);
            float s = canvas.ScaleFactor;
            Walk(canvas.GameObject, canvas, screen, new Vector2(s, s), Color.White);
        }
    }

    private void Walk(GameObject obj, Canvas canvas, Rect parentRect, Vector2 parentScale, Color inherited)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        // the first live one of each, as GetComponent finds it, in one look at the components
        Canvas? nested = null;
        UiRect? layout = null;
        UiButton? first = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Canvas k) nested ??= k;
            else if (c is UiRect u) layout ??= u;
            else if (c is UiButton b) first ??= b;
        }
        if (!ReferenceEquals(obj, canvas.GameObject) && nested is { IsActiveAndEnabled: true }) return;

        Rect rect = parentRect;
        Vector2 scale = parentScale;
        if (layout is { Enabled: true } ur)
        {
            rect = ur.Layout(parentRect, parentScale, out scale);
            ur.Remember(rect, scale);
        }

        Color own = inherited, forChildren = inherited;
        if (first is { IsActiveAndEnabled: true } button)
        {
            bool hovered = ReferenceEquals(Hovered, button);
            own = inherited * button.TintFor(hovered, hovered && ReferenceEquals(pressed, button));
            if (!button.Interactable) forChildren = inherited * button.DisabledTint;
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiGraphic g || !g.IsActiveAndEnabled) continue;
            g.Emit(context, rect, scale, own);
            if (g.RaycastTarget) Record(g, rect);
        }

        var tr = obj.Transform;
        for (int i = 0; i < tr.ChildCount; i++) Walk(tr.GetChild(i).GameObject, canvas, rect, scale, forChildren);

        if (navigator.Showing && navigator.Selected is { } chosen && ReferenceEquals(chosen.GameObject, obj)) Ring(rect, SelectionWidth * MathF.Abs(scale.Y));
    }

    private void Ring(Rect r, float w)
    {
        w = MathF.Max(2f, w);
        var o = new Rect(r.X - w, r.Y - w, r.Width + 2f * w, r.Height + 2f * w);
        context.AddRect(null, new Rect(o.X, o.YMax - w, o.Width, w), UiContext.WholeUv, SelectionColor, this);
        context.AddRect(null, new Rect(o.X, o.Y, o.Width, w), UiContext.WholeUv, SelectionColor, this);
        context.AddRect(null, new Rect(o.X, o.Y + w, w, o.Height - 2f * w), UiContext.WholeUv, SelectionColor, this);
        context.AddRect(null, new Rect(o.XMax - w, o.Y + w, w, o.Height - 2f * w), UiContext.WholeUv, SelectionColor, this);
    }

    private void Record(UiGraphic g, Rect rect)
    {
        if (targetCount == targets.Length)
        {
            Array.Resize(ref targets, targetCount * 2);
            Array.Resize(ref targetRects, targetCount * 2);
        }
        targets[targetCount] = g;
        targetRects[targetCount++] = rect;
    }

    private void SortCanvases()
    {
        // insertion sort: stable, allocation-free, and the list is short and nearly always sorted already
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i]!;
            int j = i - 1;
            while (j >= 0 && canvases[j]!.SortingOrder > c.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                canvases[j + 1]!.RegistryIndex = j + 1;
                j--;
            }
            canvases[j + 1] = c;
            c.RegistryIndex = j + 1;
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c == null) continue;
            c.RegistryIndex = w;
            canvases[w++] = c;
        }
        canvases.RemoveRange(w, canvases.Count - w);
        removed = 0;
    }
}
