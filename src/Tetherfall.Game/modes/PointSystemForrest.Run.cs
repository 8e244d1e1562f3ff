using System.Numerics;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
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

    private ChaseEffects? chaseEffects;
    private Reframe? reframe;

    /// <summary>
    /// While the giant is within 50 and the run goes on, one physics step a turn: the music ducks by half a decibel a
    /// unit closer than 50, the speed zoom stays off, the view widens by 1.5 a second up to size 14 and the doll moves
    /// towards 0.6 of the screen's width by 0.1 a second, showing more of the giant behind. Afterwards the framing
    /// goes back and the zoom and the music return. One routine object is reused for every chase.
    /// </summary>
    private IEnumerator<Wait> ChasingEffects() => (chaseEffects ??= new ChaseEffects(this)).Begin();

    /// <summary>The framing returns to 0.268 of the screen's width by 0.1 a second.</summary>
    private IEnumerator<Wait> ResetCam() => (reframe ??= new Reframe(this)).Begin();

    private bool GiantClose => distance < SlowDownAt && !gameOver;

    private void DuckMusic() => musicVolume?.SetFloat(AudioMixer.MusicVolume, maxVolume - (SlowDownAt - distance) * DuckPerUnit);

    private void WidenView()
    {
        if (zoom != null) zoom.Enabled = false;
        float dt = Time.FixedDeltaTime;
        if (cam != null && cam.Lens.OrthographicSize < WideSize) cam.Lens.OrthographicSize += WidenPerSecond * dt;
        if (componentBase != null && componentBase.ScreenX < ChaseScreenX) componentBase.ScreenX += ReframePerSecond * dt;
    }

    private void ChaseOver()
    {
        // a reframe still under way from the last chase goes on; the same routine object must not run twice
        if (reframe is not { Running: true }) StartRoutine(ResetCam());
        if (zoom != null) zoom.Enabled = true;
        musicVolume?.SetFloat(AudioMixer.MusicVolume, maxVolume);
        chasingEffect = RoutineHandle.None;
    }

    /// <summary>Lowers the framing a physics step at a time; true while there is more to go.</summary>
    private bool ReframeStep()
    {
        if (componentBase == null || !(componentBase.ScreenX > RunScreenX)) return false;
        componentBase.ScreenX -= ReframePerSecond * Time.FixedDeltaTime;
        return true;
    }

    private sealed class ChaseEffects(PointSystemForrest keeper) : ReusableRoutine
    {
        public ChaseEffects Begin()
        {
            Restart();
            return this;
        }

        protected override bool Advance()
        {
            // each turn after the first resumes after a physics step: the view widens, then the chase is looked at again
            if (!IsFirstStep) keeper.WidenView();
            if (keeper.GiantClose)
            {
                keeper.DuckMusic();
                Current = Wait.PhysicsStep;
                return true;
            }
            keeper.ChaseOver();
            return false;
        }
    }

    private sealed class Reframe(PointSystemForrest keeper) : ReusableRoutine
    {
        public Reframe Begin()
        {
            Restart();
            return this;
        }

        protected override bool Advance()
        {
            if (!keeper.ReframeStep()) return false;
            Current = Wait.PhysicsStep;
            return true;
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
}
