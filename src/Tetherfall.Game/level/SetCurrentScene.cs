using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Level;

/// <summary>Records the story scene being played, so the menu's Continue reopens it. Only story scenes carry one.</summary>
public sealed class SetCurrentScene : Component
{
    protected override void OnCreated() => StoredKeys.CurrentScene.Write(Store, Scenes.ActiveBuildIndex);
}
