/*
 * Builds a still picture out of sprite objects hung under one root, which is placed at the view
 * point that PointSystemForrest defines. Build works out a ground height from the view size, then
 * lays sky, forest ranks, trees and floor as offsets from the root, passing each to Picture. Depth
 * comes from the sorting order alone, rising from -70 for the sky to -60 for the plants in front.
 */
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Modes;

namespace Tetherfall.Scenes;

/// <summary>
/// The quiet clearing the camera looks at behind the forest's game-over panel, placed far below the run where the
/// keeper parks the camera: its own dusk sky, the ranks of forest, the ground, three trees and glowing caps. Pictures
/// only; nothing in it takes part in play.
/// </summary>
public static class ForestBackdrop
{
    public static GameObject Build(Scene scene)
    {
        var art = GameArt.Shared.Forest;
        var sky = GameArt.Shared.Backdrop;
        var view = PointSystemForrest.BackdropView;
        float size = PointSystemForrest.BackdropSize;
        var root = new GameObject(scene, "GameOverBackdrop");
        root.Transform.Position = new Vector3(view.X, view.Y, 0f);
        // The ground lies below the view's centre in proportion to its size: a size of 10 gives
        // -5.5, and the sky is then 24 tall, placed at -12.
        float groundY = -size * 0.55f;
        Picture(root, "Sky", sky.Sky, new Vector2(0f, -size - 2f), -70, new Vector2(60f, 2f * size + 4f), SpriteDrawMode.Stretched);
        Picture(root, "Stars", sky.Stars, new Vector2(0f, 0f), -69, new Vector2(60f, size + 2f), SpriteDrawMode.Tiled);
        // Each rank takes its height from its own sprite, so the tiling repeats it sideways only.
        Picture(root, "Far", sky.ForestFar, new Vector2(0f, groundY - 0.5f), -68, new Vector2(96f, sky.ForestFar.Size.Y), SpriteDrawMode.Tiled);
        Picture(root, "Mid", sky.ForestMid, new Vector2(6f, groundY - 1f), -67, new Vector2(96f, sky.ForestMid.Size.Y), SpriteDrawMode.Tiled);
        Picture(root, "Near", sky.ForestNear, new Vector2(-10f, groundY - 2f), -66, new Vector2(96f, sky.ForestNear.Size.Y), SpriteDrawMode.Tiled);
        Picture(root, "TreeLeft", art.TrunkTall, new Vector2(-13f, groundY), -64);
        // The crown's 16.4 is fixed, not read from the trunk sprite, so a trunk picture of another
        // height needs a new number here.
        Picture(root, "CrownLeft", art.CrownBroad, new Vector2(-13f, groundY + 16.4f), -63);
        Picture(root, "Pine", art.Pine, new Vector2(12.5f, groundY), -64);
        Picture(root, "TreeRight", art.TrunkShort, new Vector2(19f, groundY), -64);
        Picture(root, "CrownRight", art.CrownRound, new Vector2(19f, groundY + 11.4f), -63);
        Picture(root, "Ground", art.Ground, new Vector2(0f, groundY), -62, new Vector2(64f, art.Ground.Size.Y), SpriteDrawMode.Tiled);
        // One order below the ground strip, which therefore covers the earth where they overlap.
        Picture(root, "Earth", art.Earth, new Vector2(0f, groundY - 2.95f), -63, new Vector2(64f, 8f), SpriteDrawMode.Tiled);
        Picture(root, "Log", art.Log, new Vector2(-6f, groundY + 0.5f), -61);
        Picture(root, "Mushrooms", art.Mushrooms, new Vector2(-2.5f, groundY), -60);
        Picture(root, "MushroomsRight", art.Mushrooms, new Vector2(8f, groundY), -60);
        Picture(root, "Fern", art.Fern, new Vector2(4f, groundY - 0.1f), -60);
        Picture(root, "Bush", art.Bush, new Vector2(-16f, groundY - 0.1f), -60);
        return root;
    }

    private static void Picture(GameObject root, string name, Sprite sprite, Vector2 at, int order, Vector2? size = null, SpriteDrawMode mode = SpriteDrawMode.Simple)
    {
        var o = root.AddChild(name);
        o.Transform.LocalPosition = at.WithZ();
        // Callers that leave out the size also leave the mode at Simple; Vector2.One only fills
        // the field for them.
        o.Add(new SpriteRenderer { Sprite = sprite, DrawMode = mode, Size = size ?? Vector2.One, SortingLayerName = SortingLayers.Background, SortingOrder = order });
    }
}
