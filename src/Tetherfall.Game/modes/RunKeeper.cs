using System.Numerics;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>
/// What every mode's score keeper shares (the city chase, the forest run, the arena): the doll's body, the score
/// label and the game-over panel, the run's points, the rewarded advertisement (its service set up and its reward
/// subscribed when the keeper is made), the music level to restore, the bonus pop-ups, and the way back to the menu.
/// </summary>
public abstract class RunKeeper : Component, IScoreKeeper, IRewardedAdListener
{
    /// <summary>The bonus that gets the big pop-up.</summary>
    public const int BigBonus = 1000;

    public GameObject? gameOverMenu;
    public GameObject? spiderBody;
    public UiText? text;
    public string playStoreID = "";
    public string rewardedVideo = "rewardedVideo";
    public bool isTestAd;

    /// <summary>The run's one rewarded advertisement has been used.</summary>
    public bool hasRevived;
    public int points;
    public BalanceController? ragdollBalance;
    public ObjectPooler? objectPooler;
    public bool gameOver;
    public AudioManager? audioManager;
    public AudioMixer? musicVolume;
    public float maxVolume;

    private Action? adPlayed;
    private readonly char[] labelBuffer = new char[ScoreLabel.MaxLength];

    public abstract ScoreKeeperKind Kind { get; }

    /// <summary>The panel is up, from the end of a run until a revive or leaving.</summary>
    public bool PanelShown => gameOverMenu?.ActiveSelf ?? false;

    protected override void OnCreated()
    {
        BeforeCreated();
        hasRevived = false;
        musicVolume ??= AudioSystem.Of(Host).Mixer;
        musicVolume.GetFloat(AudioMixer.MusicVolume, out maxVolume);
        audioManager = FindObjectOfType<AudioManager>();
        AudioFound();
        objectPooler = ObjectPooler.Instance;
        ragdollBalance = spiderBody?.GetComponent<BalanceController>();
        Created();
        var ads = SharedInstance.Of<IAdManager>();
        ads?.RewardedAdService?.Initialize(playStoreID, isTestAd, this);
        adPlayed = AdPlayed;
        ads?.AddPlayed.Add(this, adPlayed);
    }

    /// <summary>The keeper's own first steps, before the shared ones.</summary>
    protected virtual void BeforeCreated() { }

    /// <summary>Right after the audio manager is found.</summary>
    protected virtual void AudioFound() { }

    /// <summary>After the shared steps, before the advertising service is set up.</summary>
    protected virtual void Created() { }

    protected override void OnDestroyed() => SharedInstance.Of<IAdManager>()?.AddPlayed.Remove(this);

    public abstract void AddPoints(Vector3 position, int locaPoints);

    /// <summary>The floating "+1000" for exactly 1000 points, else the "+500", where the points were won, stacked above any still showing there.</summary>
    protected void PopUp(Vector3 position, int locaPoints)
    {
        var popUp = objectPooler?.SpawnFromPool(locaPoints == BigBonus ? PoolTags.Points1000 : PoolTags.Points500, new Vector2(position.X, position.Y), 0f);
        if (popUp != null) PopUpStack.Place(objectPooler, popUp);
        popUp?.GetComponentInChildren<Animator>()?.SetTrigger("Run");
    }

    /// <summary>The watched advertisement's reward.</summary>
    public abstract void AdPlayed();

    /// <summary>Retry: time runs again and the scene starts anew.</summary>
    public virtual void Playagain()
    {
        Time.TimeScale = 1f;
        SharedInstance.Of<IAdManager>()?.NotifyGameplayStart();
        Scenes.Load(Scenes.ActiveBuildIndex);
    }

    /// <summary>Back to the menu; a run left before it was over pays its points whole.</summary>
    public void Menu()
    {
        Time.TimeScale = 1f;
        if (!gameOver) Coins.Add(Scene, points);
        Scenes.Load(Scenes.Has(SceneIndex.Menu) ? SceneIndex.Menu : Scenes.ActiveBuildIndex);
    }

    public void PlayAdvertisement() => SharedInstance.Of<IAdManager>()?.RewardedAdService?.Show(rewardedVideo, this);

    // ---- the rewarded-advertisement service's listener roles; the reward never comes from these

    public void OnAdReady(string placement) { }

    public void OnAdError(string message) => Time.TimeScale = 1f;

    public void OnAdStarted(string placement) { }

    public void OnAdFinished(string placement, bool completed) => Time.TimeScale = 1f;

    public void OnInitializationComplete() { }

    public void OnInitializationFailed(string message) { }

    /// <summary>
    /// Writes the score label (with the multiplier when asked) into the text's own buffer: it changes on most frames
    /// of a run, so no new string is made.
    /// </summary>
    protected void WriteLabel(bool withMultiplier, int multiplier)
    {
        if (text == null) return;
        int n = ScoreLabel.Write(labelBuffer, withMultiplier, multiplier, points);
        text.SetCharacters(labelBuffer.AsSpan(0, n));
    }
}
