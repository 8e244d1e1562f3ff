using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>
/// The player's rope aids on the rope controller's object: with the colour-blind-safe palette each arm's rope takes
/// its arm's colour (over the skin's), and with the outline on each rope is drawn over a wider dark line that follows
/// it. Turning the palette off gives the ropes back the skin's look.
/// </summary>
public sealed class RopeAccessibility : Component
{
    private readonly LineRenderer?[] outlines = new LineRenderer?[2];
    private readonly Color[] startColours = new Color[2], endColours = new Color[2];
    private RopeController? ropes;
    private bool palette;

    public LineRenderer? OutlineOf(int arm) => outlines[arm];

    protected override void OnCreated()
    {
        ropes = GetComponent<RopeController>();
        if (ropes == null) return;
        for (int arm = 0; arm < 2; arm++)
        {
            if (ropes.lines[arm] is not { } line) continue;
            startColours[arm] = line.StartColor;
            endColours[arm] = line.EndColor;
            var holder = line.GameObject.AddChild("RopeOutline");
            outlines[arm] = holder.Add(new LineRenderer
            {
                Enabled = false,
                SortingLayerName = line.SortingLayerName,
                SortingOrder = line.SortingOrder - 1,
                Color = RopePalette.Outline,
            });
        }
    }

    protected override void OnLateFrame()
    {
        if (ropes == null) return;
        var aids = GameSettings.For(Host).Accessibility;
        if (aids.ColourBlindRopes != palette)
        {
            palette = aids.ColourBlindRopes;
            if (!palette) RestoreSkin();
        }
        for (int arm = 0; arm < 2; arm++)
        {
            if (ropes.lines[arm] is not { } line) continue;
            if (palette) line.Color = RopePalette.Arm(arm, true);
            Follow(line, outlines[arm], aids.RopeOutline);
        }
    }

    private void RestoreSkin()
    {
        for (int arm = 0; arm < 2; arm++)
        {
            if (ropes!.lines[arm] is not { } line) continue;
            line.StartColor = startColours[arm];
            line.EndColor = endColours[arm];
        }
        ropes!.setRopeColor();
    }

    /// <summary>The outline takes the rope's points each frame, a little wider, while the rope shows.</summary>
    private static void Follow(LineRenderer line, LineRenderer? outline, bool on)
    {
        if (outline == null) return;
        bool show = on && line.Enabled && line.PositionCount > 1;
        outline.Enabled = show;
        if (!show) return;
        outline.UseWorldSpace = line.UseWorldSpace;
        outline.StartWidth = line.StartWidth * line.WidthMultiplier + RopePalette.OutlineMargin;
        outline.EndWidth = line.EndWidth * line.WidthMultiplier + RopePalette.OutlineMargin;
        int n = line.PositionCount;
        outline.PositionCount = n;
        for (int i = 0; i < n; i++) outline.SetPosition(i, line.GetPosition(i));
    }
}
