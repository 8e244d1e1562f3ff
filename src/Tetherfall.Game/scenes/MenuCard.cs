using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>A menu card: a panel with a worded header and buttons stacked from the top, each the card's full width.</summary>
public sealed class MenuCard
{
    public const float Padding = 20f, HeaderHeight = 58f, ButtonHeight = 64f, ButtonGap = 10f, FontSize = 32f;

    private float y = -Padding - HeaderHeight;

    private MenuCard(GameObject root, Vector2 size)
    {
        Root = root;
        Size = size;
    }

    public GameObject Root { get; }

    public Vector2 Size { get; }

    /// <summary>Where the next button goes, from the card's top left.</summary>
    public Vector2 NextPlace => new(Padding, y);

    public Vector2 ButtonSize => new(Size.X - 2f * Padding, ButtonHeight);

    /// <summary>Room left under the last button.</summary>
    public float Room => Size.Y + y - Padding;

    public static MenuCard Add(GameObject canvas, string name, string english, string german, Vector2 topLeft, Vector2 size)
    {
        var root = Panel(canvas, name, TopLeft, topLeft, size);
        root.GetComponent<UiImage>()!.Color = Color.White.WithAlpha(0.94f);
        Text(root, "Header", english, german, 40f, TopLeft, new Vector2(Padding + 4f, -Padding + 2f), new Vector2(size.X - 2f * Padding, HeaderHeight), TextAlignment.MiddleLeft, font: GameFonts.Bold);
        return new MenuCard(root, size);
    }

    /// <summary>The next button in the stack, under the card or under a group element of it.</summary>
    public UiButton Button(string name, string english, string german, Action onClick, ButtonStyle style = ButtonStyle.Teal, float height = ButtonHeight, GameObject? under = null)
    {
        var b = InterfaceKit.Button(under ?? Root, name, english, german, TopLeft, NextPlace, new Vector2(ButtonSize.X, height), onClick, style, FontSize);
        Skip(height);
        return b;
    }

    /// <summary>A small worded line between buttons.</summary>
    public void Caption(string english, string german)
    {
        Text(Root, "Caption", english, german, 26f, TopLeft, new Vector2(Padding + 4f, y + 2f), new Vector2(ButtonSize.X, 34f), TextAlignment.MiddleLeft, Palette.SoftText);
        y -= 34f;
    }

    /// <summary>An element over the whole card to group some of its buttons.</summary>
    public GameObject Group(string name)
    {
        var group = Element(Root, name, TopLeft, Vector2.Zero, Vector2.Zero);
        group.GetComponent<UiRect>()!.Fill();
        return group;
    }

    /// <summary>Moves past a place filled by hand (buttons that share one place).</summary>
    public void Skip(float height = ButtonHeight) => y -= height + ButtonGap;
}
