using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>Shows the tutorial button to a newcomer and its counterpart to a returning player.</summary>
public sealed class IntroTutorialButton : Component
{
    /// <summary>Set on the newcomer's button, clear on its counterpart.</summary>
    public bool Tutorial;

    protected override void OnStarted()
    {
        bool newcomer = StoredKeys.Beginner.Read(Store) == 0;
        GameObject.SetActive(newcomer == Tutorial);
    }
}
