using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;

namespace Tetherfall.Menus;

/// <summary>
/// Builds interface elements the same way in every scene: canvases, panels, worded texts (English and German),
/// buttons and sliders. Positions and sizes are reference units (1920 x 1080); the anchor is a fraction of the
/// parent, and the element's pivot sits on it unless given.
/// </summary>
public static class InterfaceKit
{
    public static readonly Vector2 TopLeft = new(0f, 1f), Top = new(0.5f, 1f), TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f), Center = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f), Bottom = new(0.5f, 0f), BottomRight = new(1f, 0f);

    /// <summary>Corner sizes, in sprite pixels, of the sliced panel and button pictures.</summary>
    public const float PanelCorner = 48f, ButtonCorner = 54f;

    /// <summary>The interface pictures.</summary>
    public static InterfaceSprites Art => GameArt.Shared.Interface;

    public static GameObject Canvas(Scene scene, string name, int sortingOrder = 0)
    {
        var obj = new GameObject(scene, name);
        obj.Add(new Canvas { SortingOrder = sortingOrder });
        return obj;
    }

    /// <summary>An empty element to group others.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = parent.AddChild(name);
        obj.Add(new UiRect { Anchor = anchor, Pivot = pivot ?? anchor, AnchoredPosition = position, Size = size });
        return obj;
    }

    /// <summary>An element stretched over its whole parent.</summary>
    public static GameObject Stretched(GameObject parent, string name)
    {
        var obj = parent.AddChild(name);
        var rect = obj.Add(new UiRect());
        rect.Fill();
        return obj;
    }

    public static UiImage Image(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null, bool catchesPointer = false)
    {
        var obj = Element(parent, name, anchor, position, size);
        return obj.Add(new UiImage { Color = color, Sprite = sprite, RaycastTarget = catchesPointer });
    }

    /// <summary>A rounded panel of any size.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = Element(parent, name, anchor, position, size);
        obj.Add(new UiImage { Sprite = Art.Panel, SliceBorder = PanelCorner, SliceScale = 0.8f });
        return obj;
    }

    /// <summary>A window over everything: a veil over the whole parent that catches the pointer, and a panel centred on it (returned).</summary>
    public static GameObject DimmedWindow(GameObject parent, string name, Vector2 size, out GameObject veil)
    {
        veil = Stretched(parent, name);
        veil.Add(new UiImage { Color = Palette.Dim });
        return Panel(veil, "Box", Center, Vector2.Zero, size);
    }

    /// <summary>An interface icon ("pause", "coin", "music", ...) kept in its aspect.</summary>
    public static UiImage Icon(GameObject parent, string name, string icon, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Image(parent, name, anchor, position, size, Color.White, Art.Icon(icon));
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A text worded in both languages; a backslash in a wording breaks the line.</summary>
    public static UiText Text(GameObject parent, string name, string english, string german, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null, Font? font = null)
    {
        var obj = Element(parent, name, anchor, position, size);
        var text = obj.Add(new UiText { FontSize = fontSize, Alignment = alignment, Color = color ?? Palette.Text, Font = font ?? GameFonts.Regular });
        obj.Add(new LanguageSetting { englischText = english, germanText = german, text = text });
        return text;
    }

    /// <summary>A text that code fills (numbers, names); not worded.</summary>
    public static UiText Value(GameObject parent, string name, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null, Font? font = null)
    {
        var obj = Element(parent, name, anchor, position, size);
        return obj.Add(new UiText { FontSize = fontSize, Alignment = alignment, Color = color ?? Palette.Text, Font = font ?? GameFonts.Bold });
    }

    /// <summary>A button with a worded label.</summary>
    public static UiButton Button(GameObject parent, string name, string english, string german, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, ButtonStyle style = ButtonStyle.Teal, float fontSize = 40f)
    {
        var obj = Element(parent, name, anchor, position, size);
        obj.Add(new UiImage { Sprite = Face(style), SliceBorder = ButtonCorner });
        var button = obj.Add(new UiButton());
        button.Clicked += onClick;
        Hover(obj, button, new UiImage { Sprite = Face(style), SliceBorder = ButtonCorner });
        var label = Text(obj, "Label", english, german, fontSize, Center, Vector2.Zero, size, font: GameFonts.Bold);
        var rect = label.GameObject.GetComponent<UiRect>()!;
        rect.Fill();
        // the face sits above the button's lip
        rect.AnchoredPosition = new Vector2(0f, size.Y * 0.04f);
        rect.Size = new Vector2(-28f, 0f);
        return button;
    }

    /// <summary>A round button showing an icon.</summary>
    public static UiButton IconButton(GameObject parent, string name, string icon, Vector2 anchor, Vector2 position, float size, Action onClick, bool amber = false)
    {
        var obj = Element(parent, name, anchor, position, new Vector2(size, size));
        obj.Add(new UiImage { Sprite = amber ? Art.RoundButtonAmber : Art.RoundButton, PreserveAspect = true });
        var button = obj.Add(new UiButton());
        button.Clicked += onClick;
        Hover(obj, button, new UiImage { Sprite = amber ? Art.RoundButtonAmber : Art.RoundButton, PreserveAspect = true });
        Icon(obj, "Icon", icon, Center, new Vector2(0f, size * 0.03f), new Vector2(size * 0.5f, size * 0.5f));
        return button;
    }

    /// <summary>The hover look: a lit copy of the face, made before the label so the label stays on top.</summary>
    private static void Hover(GameObject button, UiButton clickable, UiImage face)
    {
        var glow = Element(button, "Hover", Center, Vector2.Zero, Vector2.Zero);
        glow.GetComponent<UiRect>()!.Fill();
        button.Add(new ButtonHover { button = clickable, glow = glow.Add(face) });
    }

    public static Sprite Face(ButtonStyle style) => style switch
    {
        ButtonStyle.Amber => Art.ButtonAmber,
        ButtonStyle.Grey => Art.ButtonGrey,
        ButtonStyle.Red => Art.ButtonRed,
        _ => Art.ButtonTeal,
    };

    /// <summary>A slider over a track; its value is bound by the caller.</summary>
    public static UiSlider Slider(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float min, float max)
    {
        var obj = Element(parent, name, anchor, position, size);
        return obj.Add(new UiSlider
        {
            MinValue = min,
            MaxValue = max,
            Color = Color.White,
            FillColor = Color.White,
            HandleColor = Color.White,
            TrackSprite = Art.SliderTrack,
            FillSprite = Art.SliderFill,
            HandleSprite = Art.SliderHandle,
            TrackThickness = 0.36f,
        });
    }
}
