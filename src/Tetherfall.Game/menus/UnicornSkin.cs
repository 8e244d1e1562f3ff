using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>An object worn only with the unicorn skin.</summary>
public sealed class UnicornSkin : Component
{
    public const int Skin = 26;

    private bool applied;

    /// <summary>When it starts it follows the stored skin, unless a skin was put on it already (the menu's preview tries on skins it has not stored).</summary>
    protected override void OnStarted()
    {
        if (!applied) Apply(StoredKeys.Skin.Read(Store));
    }

    public void Apply(int skin)
    {
        applied = true;
        GameObject.SetActive(skin == Skin);
    }
}
