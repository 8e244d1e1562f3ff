using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>An object worn only with the unicorn skin.</summary>
public sealed class UnicornSkin : Component
{
    public const int Skin = 26;

    protected override void OnStarted() => Apply(StoredKeys.Skin.Read(Store));

    public void Apply(int skin) => GameObject.SetActive(skin == Skin);
}
