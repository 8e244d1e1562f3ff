using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Menus;

/// <summary>One skin's place on the skin page: its tile in the grid, its badges, and its buttons under the preview.</summary>
public sealed class SkinTile
{
    public required SkinEntry Entry { get; init; }
    public required UiButton Button { get; init; }
    public required UiImage Picture { get; init; }

    /// <summary>The ring shown while the tile has the focus.</summary>
    public required GameObject Ring { get; init; }

    /// <summary>The skin's buttons (select, buy), shown while the tile has the focus.</summary>
    public required GameObject Actions { get; init; }

    public UiButton? Select { get; init; }
    public UiButton? Buy { get; init; }
    public SkinBuyButton? Shop { get; init; }

    /// <summary>Badges: a lock, a price, a tick for the selected skin, a question mark for the secret not found yet.</summary>
    public GameObject? Lock { get; init; }
    public GameObject? PriceTag { get; init; }
    public GameObject? Tick { get; init; }
    public GameObject? Mystery { get; init; }

    /// <summary>Grid place, for moving the focus with the arrow keys.</summary>
    public int Row { get; init; }
    public int Column { get; init; }
}
