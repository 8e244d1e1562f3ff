using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Routines;
using Tetherfall.Engine.UI;
using Tetherfall.Engine.Web;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The menu: loads the volumes, the selected endless map and its scores when the menu opens, switches the map,
/// launches every mode (after a between-screen advertisement request) and opens the outside pages the settings name,
/// saying so in the game, with the address, when no browser can be started.
/// </summary>
public sealed class StartGame : Component
{
    /// <summary>Delay between a launch and the load, so the advertisement request goes out first.</summary>
    public const float LaunchDelay = 0.05f;

    public UiSlider? musicSlider;
    public UiSlider? sfxSlider;
    public UiText? bestScore;
    public UiText? currentScore;

    /// <summary>0 city, 1 forest.</summary>
    public int currentMap;

    public GameObject? cityBackGround;
    public GameObject? forestBackGround;

    /// <summary>The map button's picture for each map.</summary>
    public Sprite?[] buttonImages = new Sprite?[2];

    public UiImage? mapButton;

    /// <summary>Where the menu shows an address no browser could open.</summary>
    public LinkNotice? linkNotice;

    /// <summary>Raised after the selected map changed, for the parts of the menu that show it.</summary>
    public event Action<int>? MapChanged;

    protected override void OnCreated()
    {
        currentMap = StoredKeys.Forest.Read(Store);
        StoredKeys.CutScene.Write(Store, 0);

        // setting a slider runs its volume handler; storing both values makes the keys exist from the first start on
        ShowVolumes();

        ShowMap();
        GameServices.instance?.SubmitScoreToLeaderboard(StoredKeys.Best.Read(Store));
    }

    /// <summary>Sets the volume sliders from the stored values (and stores them back, so both keys exist).</summary>
    public void ShowVolumes()
    {
        if (musicSlider != null)
        {
            musicSlider.Value = StoredKeys.MusicVol.Read(Store);
            StoredKeys.MusicVol.Write(Store, musicSlider.Value);
        }
        if (sfxSlider != null)
        {
            sfxSlider.Value = StoredKeys.SFXVol.Read(Store);
            StoredKeys.SFXVol.Write(Store, sfxSlider.Value);
        }
    }

    public void StartEndlessmode() => Launch(currentMap == 0 ? SceneIndex.EndlessCity : SceneIndex.EndlessForest);

    public void StartFightingMode() => Launch(SceneIndex.Arena);

    public void StartTutorial() => Launch(SceneIndex.Tutorial);

    public void StartPracticeMode() => Launch(SceneIndex.Practice);

    public void StartStoryMode(int difficulty)
    {
        AdvertisementManager.instance?.PlayMidrollAdd();
        StoredKeys.Difficulty.Write(Store, difficulty);
        StartRoutine(StartGameScene(SceneIndex.FirstStory));
    }

    /// <summary>Reopens the recorded scene at once: no advertisement, no wait.</summary>
    public void Continue() => Scenes.Load(StoredKeys.CurrentScene.Read(Store));

    public void SwitchMap()
    {
        currentMap = 1 - currentMap;
        StoredKeys.Forest.Write(Store, currentMap);
        ShowMap();
    }

    /// <summary>The maker's video channel, in the player's language.</summary>
    public void OpenChannel() => Open(MenuLinks.Channel(GameSettings.For(Host), StoredKeys.Language.Read(Store)));

    public void MusicCredit() => Open(MenuLinks.MusicAuthor(GameSettings.For(Host)));

    private void Open(string? address)
    {
        if (address != null && !SystemBrowser.Of(Host).Open(address)) linkNotice?.Show(address);
    }

    private void Launch(int sceneNr)
    {
        AdvertisementManager.instance?.PlayMidrollAdd();
        StartRoutine(StartGameScene(sceneNr));
    }

    private IEnumerator<Wait> StartGameScene(int sceneNr)
    {
        yield return Wait.Seconds(LaunchDelay);
        AdvertisementManager.instance?.NotifyGameplayStart();
        Scenes.Load(sceneNr);
    }

    private void ShowMap()
    {
        if (currentMap != 0) currentMap = 1; // a stored value out of range counts as the forest
        bool city = currentMap == 0;
        if (bestScore != null) bestScore.Text = Number(city ? StoredKeys.Best : StoredKeys.BestForest);
        if (currentScore != null) currentScore.Text = Number(city ? StoredKeys.Points : StoredKeys.PointsForest);
        cityBackGround?.SetActive(city);
        forestBackGround?.SetActive(!city);
        if (mapButton != null && buttonImages.Length > currentMap) mapButton.Sprite = buttonImages[currentMap];
        MapChanged?.Invoke(currentMap);
    }

    private string Number(IntKey key) => key.Read(Store).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
