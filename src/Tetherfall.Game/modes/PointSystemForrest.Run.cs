using System.Numerics;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Routines;
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>The forest keeper's chase effects and the end of a run.</summary>
public sealed partial class PointSystemForrest
{
    public const float WideSize = 14f;
    public const float WidenPerSecond = 1.5f;
    public const float ChaseScreenX = 0.6f;
    public const float RunScreenX = 0.268f;
    public const float ReframePerSecond = 0.1f;

    /// <summary>Where the camera looks at the game-over backdrop placed in the scene, and how much it shows.</summary>
    public static readonly Vector3 BackdropView = new(-112.5f, -142.9f, -10f);
    public const float BackdropSize = 10.15f;

    /// <summary>
    /// While the giant is within 50 and the run goes on, one physics step a turn: the music ducks by half a decibel a
    /// unit closer than 50, the speed zoom stays off, the view widens by 1.5 a second up to size 14 and the doll moves
    /// towards 0.6 of the screen's width by 0.1 a second, showing more of the giant behind. Afterwards the framing
    /// goes back and the zoom and the music return.
    /// </summary>
    private IEnumerator<Wait> ChasingEffects()
    {
        while (distance < ChaseDistance && !gameOver)
        {
            musicVolume?.SetFloat(AudioMixer.MusicVolume, maxVolume - (ChaseDistance - distance) * 0.5f);
            yield return Wait.PhysicsStep;
            if (zoom != null) zoom.Enabled = false;
            float dt = Time.FixedDeltaTime;
            if (cam != null && cam.Lens.OrthographicSize < WideSize) cam.Lens.OrthographicSize += WidenPerSecond * dt;
            if (componentBase != null && componentBase.ScreenX < ChaseScreenX) componentBase.ScreenX += ReframePerSecond * dt;
        }
        StartRoutine(ResetCam());
        if (zoom != null) zoom.Enabled = true;
        musicVolume?.SetFloat(AudioMixer.MusicVolume, maxVolume);
        chasingEffect = RoutineHandle.None;
    }

    /// <summary>The framing returns to 0.268 of the screen's width by 0.1 a second.</summary>
    private IEnumerator<Wait> ResetCam()
    {
        while (componentBase != null && componentBase.ScreenX > RunScreenX)
        {
            componentBase.ScreenX -= ReframePerSecond * Time.FixedDeltaTime;
            yield return Wait.PhysicsStep;
        }
    }

    public void StartGameOver(bool fallDead)
    {
        gameOver = true;
        StartRoutine(GameOver(fallDead));
    }

    /// <summary>The doll's health ran out.</summary>
    public void DeathGameOver()
    {
        gameOver = true;
        StartRoutine(GameOver(false));
    }

    /// <summary>
    /// The end of a run (a fall makes no difference): the follow camera lets go and the camera looks at the game-over
    /// backdrop, time stops, the scores are stored and the panel shows.
    /// </summary>
    public IEnumerator<Wait> GameOver(bool FallDead)
    {
        yield return Wait.EndOfFrame;
        if (cam != null) cam.Enabled = false;
        musicVolume?.SetFloat(AudioMixer.MusicVolume, maxVolume);
        if (Host.Rendering.MainCamera is { } main)
        {
            main.Transform.Position = BackdropView;
            main.OrthographicSize = BackdropSize;
        }
        Time.TimeScale = 0f;
        StoredKeys.PointsForest.Write(Store, points);
        if (StoredKeys.BestForest.Read(Store) < points) StoredKeys.BestForest.Write(Store, points);
        gameOverMenu?.SetActive(true);
        SharedInstance.Of<IAdManager>()?.NotifyGameplayStop();
    }

    /// <summary>The panel's double-coins button: asks the ad manager for a rewarded advertisement.</summary>
    public void DoublePoints() => SharedInstance.Of<IAdManager>()?.PlayRewardedAd();

    /// <summary>
    /// A watched advertisement doubles the run's coins once. It counts only while the game-over panel is shown: one
    /// that ends during play (a menu advertisement finishing late) must not stop time in the middle of a run.
    /// </summary>
    public override void AdPlayed()
    {
        if (!PanelShown) return;
        if (!hasRevived) FindObjectOfType<GameOverMoney>()?.doublePoints();
        hasRevived = true;
        if (doubleButton != null) doubleButton.Interactable = false;
        Time.TimeScale = 0f;
    }

    public void Playagain()
    {
        Time.TimeScale = 1f;
        SharedInstance.Of<IAdManager>()?.NotifyGameplayStart();
        Scenes.Load(Scenes.ActiveBuildIndex);
    }
}
