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
/// which button or slider gets a press; a click needs the press and the release over the same button.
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

    internal UiSystem(EngineHost host, DrawList list)
    {
        this.host = host;
        context = new UiContext(list);
    }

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
    }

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
        if (!ReferenceEquals(obj, canvas.GameObject) && obj.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return;

        Rect rect = parentRect;
        Vector2 scale = parentScale;
        if (obj.GetComponent<UiRect>() is { Enabled: true } ur)
        {
            rect = ur.Layout(parentRect, parentScale, out scale);
            ur.Remember(rect, scale);
        }

        Color own = inherited, forChildren = inherited;
        if (obj.GetComponent<UiButton>() is { IsActiveAndEnabled: true } button)
        {
            bool hovered = ReferenceEquals(Hovered, button);
            own = inherited * button.TintFor(hovered, hovered && ReferenceEquals(pressed, button));
            if (!button.Interactable) forChildren = inherited * button.DisabledTint;
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiGraphic g || !g.IsActiveAndEnabled) continue;
            g.Emit(context, rect, scale, own);
            if (g.RaycastTarget) Record(g, rect);
        }

        var tr = obj.Transform;
        for (int i = 0; i < tr.ChildCount; i++) Walk(tr.GetChild(i).GameObject, canvas, rect, scale, forChildren);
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
