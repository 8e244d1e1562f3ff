using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.UI;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// The drawing phase of every frame, with or without a window: routes the pointer to the interface, tells renderers'
/// objects when they became visible or invisible to the main camera, runs the interface pass, and builds the draw
/// list, which a presenter (the window) then puts on screen. Renderers and cameras register while enabled.
/// </summary>
public sealed class RenderSystem : IDrawStage
{
    private readonly EngineHost host;
    private readonly List<Renderer?> renderers = new(1024);
    private readonly List<Renderer> hiddenSinceLastPass = new(64);
    private readonly RendererList tested = new(256);
    private readonly RendererList changed = new(64);
    private RendererList visible = new(256);
    private RendererList wasVisible = new(256);
    private readonly List<Camera?> cameras = new(4);
    private readonly RenderContext context;
    private GuiLabel[] labels = new GuiLabel[32];
    private int labelCount;
    private int removedRenderers;
    private int removedCameras;

    internal RenderSystem(EngineHost host)
    {
        this.host = host;
        DrawList = new DrawList();
        context = new RenderContext(DrawList, SortingLayers, Index);
        Interface = new UiSystem(host, DrawList);
    }

    public SortingLayers SortingLayers { get; } = new();

    /// <summary>Where the registered renderers lie, so the visibility pass tests only those near the camera.</summary>
    internal RendererIndex Index { get; } = new();

    /// <summary>Renderers the last visibility pass tested (the rest lie clear of the view).</summary>
    internal int TestedCount => tested.Count;

    /// <summary>The picture built by the last drawing phase.</summary>
    public DrawList DrawList { get; }

    public UiSystem Interface { get; }

    /// <summary>Puts each finished list on screen; null in headless runs.</summary>
    public IDrawPresenter? Presenter { get; set; }

    /// <summary>Renderers enabled on active objects.</summary>
    public int RendererCount => renderers.Count - removedRenderers;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c == null) continue;
                if (c.GameObject.CompareTag(Camera.MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>
    /// Hands the presenter the textures of the scene that was just built and a rehearsal of drawing them, so their
    /// upload and the renderer's first use of each are part of the load.
    /// </summary>
    internal void PrepareScene(Scenes.Scene scene)
    {
        if (Presenter == null) return;
        var textures = new HashSet<Texture>();
        var components = new List<Objects.Component>();
        SceneTextures.Collect(scene, components, textures);
        foreach (var t in textures) Presenter.Prepare(t);
        scene.FindObjectsOfType(components, includeInactive: true);
        var input = host.Input;
        var rehearsal = new DrawList();
        SceneRehearsal.Build(rehearsal, textures, components, Math.Max(1, input.ScreenWidth), Math.Max(1, input.ScreenHeight), MainCamera?.PixelsPerUnit ?? 1f);
        Presenter.Rehearse(rehearsal);
    }

    public void Draw()
    {
        var input = host.Input;
        int width = Math.Max(1, input.ScreenWidth), height = Math.Max(1, input.ScreenHeight);
        Interface.RoutePointer(input);
        var camera = MainCamera;
        UpdateVisibility(camera);
        labelCount = 0;
        host.Scene.RunInterfacePass();
        Build(camera, width, height);
        Presenter?.Present(DrawList);
    }

    // ------------------------------------------------------------------ registration

    internal void Register(Renderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = renderers.Count;
        renderers.Add(r);
        var obj = r.GameObject;
        r.NextOnObject = obj.FirstRenderer;
        obj.FirstRenderer = r;
        Index.Added(r);
    }

    internal void Unregister(Renderer r)
    {
        if (r.RegistryIndex < 0) return;
        renderers[r.RegistryIndex] = null;
        r.RegistryIndex = -1;
        removedRenderers++;
        Index.Removed(r);
        Unlink(r);
        if (r.IsVisible)
        {
            r.IsVisible = false;
            hiddenSinceLastPass.Add(r);
        }
    }

    private static void Unlink(Renderer r)
    {
        var obj = r.GameObject;
        if (obj.FirstRenderer == r) obj.FirstRenderer = r.NextOnObject;
        else
            for (var p = obj.FirstRenderer; p != null; p = p.NextOnObject)
                if (p.NextOnObject == r)
                {
                    p.NextOnObject = r.NextOnObject;
                    break;
                }
        r.NextOnObject = null;
    }

    internal void RegisterCamera(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void UnregisterCamera(Camera c)
    {
        int i = cameras.IndexOf(c);
        if (i < 0) return;
        cameras[i] = null;
        removedCameras++;
    }

    internal void AddLabel(in GuiLabel label)
    {
        if (labelCount == labels.Length) Array.Resize(ref labels, labelCount * 2);
        labels[labelCount++] = label;
    }

    // ------------------------------------------------------------------ visibility

    private void UpdateVisibility(Camera? camera)
    {
        if (removedRenderers > 0) CompactRenderers();
        if (removedCameras > 0)
        {
            cameras.RemoveAll(static c => c == null);
            removedCameras = 0;
        }

        // renderers switched off while seen
        for (int i = 0; i < hiddenSinceLastPass.Count; i++) Tell(hiddenSinceLastPass[i], visible: false);
        hiddenSinceLastPass.Clear();

        // only renderers whose range reaches into the view can be seen now, and only those seen last time can
        // have left it; every change is told in registration order, as a walk over all renderers would
        bool haveView = camera != null;
        Rect view = haveView ? camera!.ViewBounds : default;
        Index.BeginPass();
        Index.Refresh();
        (visible, wasVisible) = (wasVisible, visible);
        tested.Clear();
        if (haveView) Index.Query(view, tested);
        for (int i = 0; i < wasVisible.Count; i++)
        {
            var r = wasVisible[i];
            if (r.RegistryIndex < 0 || Index.Returned(r)) continue;
            Index.MarkReturned(r);
            tested.Add(r);
        }
        changed.Clear();
        for (int i = 0; i < tested.Count; i++)
        {
            var r = tested[i];
            if (Sees(r, haveView, view) != r.IsVisible) changed.Add(r);
        }
        changed.SortByRegistration();
        bool told = false;
        for (int i = 0; i < changed.Count; i++)
        {
            var r = changed[i];
            // an earlier handler may have switched it off or moved it
            if (r.RegistryIndex < 0) continue;
            bool seen = told ? Sees(r, haveView, view) : !r.IsVisible;
            if (seen == r.IsVisible) continue;
            r.IsVisible = seen;
            Tell(r, seen);
            told = true;
        }

        visible.Clear();
        for (int i = 0; i < tested.Count; i++)
            if (tested[i].IsVisible && tested[i].RegistryIndex >= 0) visible.Add(tested[i]);
        visible.SortByRegistration();
    }

    private bool Sees(Renderer r, bool haveView, in Rect view)
    {
        if (!haveView) return false;
        if (Index.BoundsAreCurrent(r)) return r.Indexed.HasBounds && r.Indexed.Bounds.Overlaps(view);
        return r.TryGetWorldBounds(out var b) && b.Overlaps(view);
    }

    private void Tell(Renderer r, bool visible)
    {
        if (r.IsDestroyed) return;
        var components = r.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (visible) host.Guard(c, static x => x.CallBecameVisible());
            else host.Guard(c, static x => x.CallBecameInvisible());
        }
    }

    private void CompactRenderers()
    {
        int w = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r == null) continue;
            r.RegistryIndex = w;
            renderers[w++] = r;
        }
        renderers.RemoveRange(w, renderers.Count - w);
        removedRenderers = 0;
    }

    // ------------------------------------------------------------------ the list

    private void Build(Camera? camera, int width, int height)
    {
        var list = DrawList;
        list.Begin(width, height, camera?.BackgroundColor ?? Color.Black);
        if (camera != null)
        {
            context.WorldToFrame = camera.WorldToFrameMatrix();
            context.PixelsPerUnit = camera.PixelsPerUnit;
            context.CameraRotation = camera.Rotation;
            for (int i = 0; i < visible.Count; i++)
            {
                var r = visible[i];
                if (r.RegistryIndex >= 0 && r.IsVisible) r.Emit(context);
            }
        }
        Interface.Build(width, height);
        ulong key = DrawList.PassKey(DrawList.PassLabels);
        for (int i = 0; i < labelCount; i++)
        {
            ref readonly var l = ref labels[i];
            if (string.IsNullOrEmpty(l.Text) || l.FontSize < 0.5f) continue;
            ref var c = ref list.Add(key);
            c.Kind = DrawCommandKind.Text;
            c.Text = l.Text;
            c.Font = l.Font;
            c.FontSize = l.FontSize;
            c.Color = l.Color;
            c.Alignment = l.Alignment;
            c.Box = l.Rect;
        }
        Array.Clear(labels, 0, labelCount);
        list.Sort();
    }
}
