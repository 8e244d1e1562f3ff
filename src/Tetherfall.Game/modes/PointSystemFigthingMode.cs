using System.Numerics;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Health;
using Tetherfall.Level;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>
/// The fighting arena's score keeper. Points come only from bonuses: hooks, hits and defeated enemies. It releases
/// enemies at random free spawn points at a pace that quickens over the run, and runs the end of a run: the
/// game-over panel, retry, menu and one revive after a rewarded advertisement.
/// </summary>
public sealed class PointSystemFigthingMode : RunKeeper, IRunEnder
{
    /// <summary>How many spawn points a spawn tries before it gives up until the next one.</summary>
    public const int SpawnTries = 10;

    /// <summary>The pause between spawns is drawn from this many seconds up to the ceiling.</summary>
    public const float ShortestPause = 8f;

    /// <summary>The ceiling falls by this much at every spawn, down to <see cref="LowestCeiling"/>.</summary>
    public const float CeilingStep = 0.1f;

    public const float LowestCeiling = 10f;

    /// <summary>Once the ceiling is down, a draw above this brings another spawn at once.</summary>
    public const float ExtraSpawnAbove = 0.8f;

    public List<FigthingSpawnPoint> figthingSpawnPoints = new();
    public float maxTimeBetweenSpawns = 20f;

    /// <summary>Spawns so far (tried, whether or not a free point was found).</summary>
    public int Spawns { get; private set; }


    public override ScoreKeeperKind Kind => ScoreKeeperKind.Arena;

    protected override void BeforeCreated() => StartRoutine(SpawnEnemy());

    protected override void Created() => ShowLabel();

    /// <summary>
    /// The spawn pace. Each spawn tries up to ten random points for a free one. While the ceiling is above 10 it
    /// comes down by 0.1 and the pause is drawn from 8 s up to it; from then on (after about a hundred spawns) the
    /// pause is 8 to 10 s, and one spawn in five is followed at once by another. One loop stands for the chain of
    /// routines each starting the next, so the pace allocates nothing.
    /// </summary>
    private IEnumerator<Wait> SpawnEnemy()
    {
        while (true)
        {
            Spawns++;
            for (int i = 0; i < SpawnTries && figthingSpawnPoints.Count > 0; i++)
            {
                var point = figthingSpawnPoints[Random.Range(0, figthingSpawnPoints.Count)];
                if (point.hasSpawnedEnemy) continue;
                point.SpawnEnemy();
                break;
            }
            if (maxTimeBetweenSpawns > LowestCeiling)
            {
                // never below the floor, however the steps of 0.1 round
                maxTimeBetweenSpawns = MathF.Max(maxTimeBetweenSpawns - CeilingStep, LowestCeiling);
            }
            else if (Random.Range(0f, 1f) > ExtraSpawnAbove) continue;
            yield return Wait.Seconds(Random.Range(ShortestPause, maxTimeBetweenSpawns));
        }
    }

    public override void AddPoints(Vector3 position, int locaPoints)
    {
        PopUp(position, locaPoints);
        points += locaPoints;
        ShowLabel();
    }

    /// <summary>The points alone: the arena has no multiplier.</summary>
    private void ShowLabel() => WriteLabel(withMultiplier: false, 1);

    public void DeathGameOver()
    {
        gameOver = true;
        StartRoutine(GameOver(false));
    }

    /// <summary>A fall does not end an arena run; the flag changes nothing here.</summary>
    public void StartGameOver(bool fallDead) => StartRoutine(GameOver(fallDead));

    /// <summary>The end of a run: time stops and the panel shows. The arena stores no score.</summary>
    public IEnumerator<Wait> GameOver(bool FallDead)
    {
        yield return Wait.EndOfFrame;
        Time.TimeScale = 0f;
        musicVolume?.GetFloat(AudioMixer.MusicVolume, out maxVolume);
        gameOverMenu?.SetActive(true);
        SharedInstance.Of<IAdManager>()?.NotifyGameplayStop();
    }

    public void Revive() => SharedInstance.Of<IAdManager>()?.PlayRewardedAd();

    /// <summary>
    /// The revive after a watched advertisement: once a run, and only from the game-over panel. The doll comes back
    /// whole and standing (its death had switched its balance off), the panel's coins are taken back, the ropes let go.
    /// </summary>
    public override void AdPlayed()
    {
        if (hasRevived || !PanelShown) return;
        hasRevived = true;
        RestoreDoll();
        gameOverMenu?.SetActive(false);
        Coins.Add(Scene, -(points / 100));
        spiderBody?.GetComponent<RopeController>()?.LooseConection();
        Time.TimeScale = 1f;
        SharedInstance.Of<IAdManager>()?.NotifyGameplayStart();
    }

    private void RestoreDoll()
    {
        var health = spiderBody?.GetComponentInParent<PlayerHealth>(includeInactive: true);
        if (health != null)
        {
            health.StopAllRoutines();
            health.HealToFull();
        }
        if (ragdollBalance != null) ragdollBalance.Enabled = true;
    }
}
