using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// A gap shown along the top right: a framed bar from x = far to x = near (in reference units from the right edge),
/// filled from its near end, with one icon standing at the near end and the other sliding along it as the gap changes.
/// </summary>
public static class ChaseBarWidget
{
    /// <summary>The bar's fill and the sliding icon (as the keeper of the gap moves it).</summary>
    public static (UiImage Fill, UiImage Sliding) Add(GameObject canvas, float near, float far, float y, Sprite standing, float standingAt, Sprite sliding)
    {
        var bar = Element(canvas, "ChaseBar", TopRight, Vector2.Zero, new Vector2(1080f, 160f), pivot: TopRight);
        float length = near - far, middle = (near + far) / 2f;
        Image(bar, "Frame", TopRight, new Vector2(middle, y), new Vector2(length + 40f, 62f), Color.White, Art.DistanceFrame).GameObject.GetComponent<UiRect>()!.Pivot = Center;
        var fill = Image(bar, "Distance", TopRight, new Vector2(middle, y), new Vector2(length, 34f), Color.White, Art.DistanceFill);
        fill.GameObject.GetComponent<UiRect>()!.Pivot = Center;
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillFromRight = true;
        fill.FillAmount = 0f;
        var fixedIcon = Image(bar, "Near", TopRight, new Vector2(standingAt, y), new Vector2(84f, 84f), Color.White, standing);
        fixedIcon.GameObject.GetComponent<UiRect>()!.Pivot = Center;
        fixedIcon.PreserveAspect = true;
        var moving = Image(bar, "Sliding", TopRight, new Vector2(far, y), new Vector2(96f, 96f), Color.White, sliding);
        moving.GameObject.GetComponent<UiRect>()!.Pivot = Center;
        moving.PreserveAspect = true;
        return (fill, moving);
    }
}
