using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>The city keeper's timed sequences and the end of a run.</summary>
public sealed partial class PointSystem
{
    /// <summary>While the pursuer is close its voice repeats faster and louder and the music ducks.</summary>
    private IEnumerator<Wait> ChasingEffects()
    {
        // well past any spacing, so the voice sounds at once
        float timer = 20f;
        while (true)
        {
            if (chaseMode != 1)
            {
                musicVolume?.SetFloat(AudioMixer.MusicVolume, maxVolume);
                yield break;
            }
            if (distance < SlowDownAt && !gameOver)
            {
                if (timer > distance / VoiceSpacing)
                {
                    audioManager?.Play(SoundNames.OcSound, 1f - distance / BarRange);
                    timer = -VoiceRest;
                }
                musicVolume?.SetFloat(AudioMixer.MusicVolume, maxVolume - (SlowDownAt - distance) * DuckPerUnit);
            }
            timer += Time.FixedDeltaTime;
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>One helicopter at a time, 40 to 80 seconds after the last one went down.</summary>
    private IEnumerator<Wait> SpawnHeli()
    {
        yield return Wait.Seconds(Random.Range(HeliWaitMin, HeliWaitMax));
        if (Helicopter == null) yield break;
        Helicopter.SetActive(true);
        Helicopter.GetComponent<HelicopterEndlessMode>()?.Instantiate();
        StartRoutine(NextHeli());
    }

    private IEnumerator<Wait> NextHeli()
    {
        while (Helicopter != null && Helicopter.ActiveSelf) yield return Wait.PhysicsStep;
        StartRoutine(SpawnHeli());
    }

    public void StartGameOver(bool fallDead) => StartRoutine(GameOver(fallDead));

    /// <summary>The doll's health ran out: the run ends as a fatal fall would, but its collapse already sounded the fall.</summary>
    public void DeathGameOver() => StartRoutine(GameOver(true, fallSound: false));

    public IEnumerator<Wait> GameOver(bool FallDead) => GameOver(FallDead, fallSound: FallDead);

    private IEnumerator<Wait> GameOver(bool FallDead, bool fallSound)
    {
        yield return Wait.EndOfFrame;
        if (!FallDead)
        {
            gameOverAnimation = true;
            yield return Wait.Seconds(CaughtSeconds);
        }
        Time.TimeScale = 0f;
        StoredKeys.Points.Write(Store, points);
        if (StoredKeys.Best.Read(Store) < points) StoredKeys.Best.Write(Store, points);
        if (fallSound) audioManager?.Play(SoundNames.SpideyFall, 1f);
        gameOverMenu?.SetActive(true);
        SharedInstance.Of<IAdManager>()?.NotifyGameplayStop();
    }

    /// <summary>The revive after a watched advertisement: once a run, and only from the game-over panel.</summary>
    public override void AdPlayed()
    {
        if (hasRevived || !PanelShown) return;
        hasRevived = true;
        gameOverMenu?.SetActive(false);
        OcSpeed = RevivedSpeed;
        gameOver = false;
        gameOverAnimation = false;
        if (spiderBody != null) OcPosition = spiderBody.Transform.Position.X - RevivedLead;
        if (octoPuppet != null) octoPuppet.Transform.Position += new Vector3(-RevivedLead, 0f, 0f);
        RestoreDoll();
        spiderBody?.GetComponent<SpiderDead>()?.Revive();
        // the panel paid a hundredth of the points; the revived run takes it back
        Coins.Add(Scene, -(points / GameOverMoney.PointsPerCoin));
        musicVolume?.SetFloat(AudioMixer.MusicVolume, maxVolume);
        spiderBody?.GetComponent<RopeController>()?.LooseConection();
        Time.TimeScale = 1f;
        SharedInstance.Of<IAdManager>()?.NotifyGameplayStart();
    }

    /// <summary>A doll whose health ran out comes back whole and standing.</summary>
    private void RestoreDoll()
    {
        var health = spiderBody?.GetComponentInParent<PlayerHealth>(includeInactive: true);
        if (health == null || !health.IsDying) return;
        health.StopAllRoutines();
        health.HealToFull();
        if (ragdollBalance != null) ragdollBalance.Enabled = true;
    }

    /// <summary>Retry, with the music back at its level (a catch during the chase had ducked it).</summary>
    public override void Playagain()
    {
        musicVolume?.SetFloat(AudioMixer.MusicVolume, maxVolume);
        base.Playagain();
    }

    /// <summary>The revive button: asks the ad manager for a rewarded advertisement.</summary>
    public void Revive() => SharedInstance.Of<IAdManager>()?.PlayRewardedAd();
}
