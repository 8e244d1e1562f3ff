using System.Numerics;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>
/// The city chase's score keeper (scoring, multiplier and speed law as every endless keeper's). The pursuer is a
/// position along x behind the doll with a puppet that is brought to the doll when it catches it; when it passes the
/// doll the run is over. It also schedules the chase's helicopter and runs the end
/// of a run: the game-over panel, retry, menu and one revive after a rewarded advertisement.
/// </summary>
public sealed partial class PointSystem : EndlessScoreKeeper, IRunEnder
{
    // Pursuer: its x moves by OcSpeed x frame time; the shared brakes and speed law act on OcSpeed. The chase effects
    // sound its voice every d / VoiceSpacing + VoiceRest seconds at volume 1 - d / BarRange.
    // Distance bar: d is clamped to BarRange, the fill is d / BarRange; the head icon sits at
    // x = HeadIconStart - HeadIconPerUnit x d, so it crosses 1170 units over the bar's range.
    public const float VoiceSpacing = 40f;
    public const float VoiceRest = 0.2f;
    public const float BarRange = 200f;
    public const float HeadIconStart = 420f;
    public const float HeadIconPerUnit = 5.85f;
    public const float HeadIconY = -76.6f;

    /// <summary>A catch places the puppet here beside the doll, then pulls it towards the approach point at ApproachRate.</summary>
    public static readonly Vector3 CatchOffset = new(-20f, 2f, 0f);
    public static readonly Vector3 ApproachOffset = new(-8f, 2f, 0f);
    public const float ApproachRate = 7f;
    public const float CaughtSeconds = 0.5f;

    /// <summary>The helicopter comes this many seconds (drawn) after the last one went down.</summary>
    public const float HeliWaitMin = 40f, HeliWaitMax = 80f;

    /// <summary>After a revive the pursuer starts RevivedLead behind the doll at RevivedSpeed.</summary>
    public const float RevivedSpeed = 4f;
    public const float RevivedLead = 100f;

    public GameObject? octoPuppet;
    public UiImage? spideyHead;
    public GameObject? Helicopter;
    public float OcPosition = -150f;
    public float OcSpeed = 10f;
    public bool gameOverAnimation;

    public override ScoreKeeperKind Kind => ScoreKeeperKind.City;

    protected override float PursuerSpeed
    {
        get => OcSpeed;
        set => OcSpeed = value;
    }

    protected override float PursuerPosition => OcPosition;

    protected override void Created() => StartRoutine(SpawnHeli());

    protected override void OnFrame()
    {
        if (spiderBody == null) return;
        ScoreProgress();

        if (normalMode) MovePursuer();

        if (distance < 0f && !gameOver) Catch();

        if (gameOverAnimation && octoPuppet != null)
        {
            var target = spiderBody.Transform.Position + ApproachOffset;
            var puppet = octoPuppet.Transform.Position;
            octoPuppet.Transform.Position = puppet + Time.DeltaTime * ApproachRate * (target - puppet);
        }
    }

    private void MovePursuer()
    {
        OcPosition += OcSpeed * Time.DeltaTime;
        distance = spiderBody!.Transform.Position.X - OcPosition;
        if (SlowDown()) StartRoutine(ChasingEffects());
        SetImages();
    }

    private void Catch()
    {
        if (octoPuppet != null)
        {
            octoPuppet.Transform.Position = spiderBody!.Transform.Position + CatchOffset;
            octoPuppet.GetComponentInChildren<Animator>()?.SetTrigger("Gotcha");
        }
        gameOver = true;
        audioManager?.Play(SoundNames.Gottcha, 1f);
        StartRoutine(GameOver(false));
    }

    /// <summary>The distance bar: its fill, its colour, and the head icon sliding along it.</summary>
    public void SetImages()
    {
        if (distance > BarRange) distance = BarRange;
        if (chasingLine != null)
        {
            chasingLine.Color = BarColour();
            chasingLine.FillAmount = distance / BarRange;
        }
        if (spideyHead?.GetComponent<UiRect>() is { } head) head.AnchoredPosition = new Vector2(HeadIconStart - HeadIconPerUnit * distance, HeadIconY);
    }
}
