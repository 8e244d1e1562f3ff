using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Storage;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>A skin earned by an achievement: its button (on this object) is clickable once the achievement is made.</summary>
public sealed class SkinSelectable : Component
{
    /// <summary>The unlock rule: 1, 2, 3 and 7 city best scores, 4 and 6 the story, 8 a missile blast on a helicopter.</summary>
    public int type;

    protected override void OnStarted()
    {
        if (GetComponent<UiButton>() is { } button && Unlocked(type, Store) is bool open) button.Interactable = open;
    }

    /// <summary>Whether the rule of this type is met; null for a type without a rule.</summary>
    public static bool? Unlocked(int type, KeyValueStore store) => type switch
    {
        1 => StoredKeys.Best.Read(store) > 50000,
        2 => StoredKeys.Best.Read(store) > 25000,
        3 => StoredKeys.Best.Read(store) > 10000,
        4 => StoredKeys.StoryD.Read(store) > 0,
        6 => StoredKeys.StoryE.Read(store) > 0,
        7 => StoredKeys.Best.Read(store) > 100000,
        8 => StoredKeys.Voodoo.Read(store) > 0,
        _ => null,
    };
}
