using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// Shows which endless map the menu has selected: its name, and the endless button clickable only when that map's
/// scene is in the build.
/// </summary>
public sealed class MapSelectionView : Component
{
    public StartGame? menu;
    public GameObject? cityName;
    public GameObject? forestName;
    public UiButton? endlessButton;

    protected override void OnStarted()
    {
        if (menu == null) return;
        menu.MapChanged += Show;
        Show(menu.currentMap);
    }

    private void Show(int map)
    {
        cityName?.SetActive(map == 0);
        forestName?.SetActive(map != 0);
        if (endlessButton != null) endlessButton.Interactable = Scenes.Has(map == 0 ? SceneIndex.EndlessCity : SceneIndex.EndlessForest);
    }

    protected override void OnDestroyed()
    {
        if (menu != null) menu.MapChanged -= Show;
    }
}
