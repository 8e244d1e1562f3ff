using System.Numerics;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>
/// The city chase's score keeper. Forward progress scores ten points a unit times the air-time multiplier; bonuses
/// come in unmultiplied. A pursuer moves along x behind the doll, speeding up over time and slowing twice when it
/// gets close; when it passes the doll the run is over. It also schedules the chase's helicopter and runs the end
/// of a run: the game-over panel, retry, menu and one revive after a rewarded advertisement.
/// </summary>
public sealed partial class PointSystem : Component, IChaseKeeper, IRunEnder, IRewardedAdListener
{
    // Score: each unit of new farthest x pays PointsPerUnit x multiplier (AirTime picks the multiplier).
    // Pursuer: d = doll x - OcPosition, OcPosition += OcSpeed x frame time. The first time d < SlowDownAt the speed
    // v drops to max(v - (v / 3 + 5), SlowestPursuer) and the chase effects start; the first time d < SlowDownAgainAt
    // it halves, also not below SlowestPursuer; both brakes re-arm once d > RearmAt. Every IncreaseCooldown seconds
    // v += OcSpeedIncrease / multiplier; while not chasing the increase grows by IncreaseStep up to IncreaseCap (from 2
    // in fourteen steps); while chasing the pursuer loses ChaseBrake of an increase instead.
    // Chase effects: the pursuer's voice every d / VoiceSpacing + VoiceRest seconds at volume 1 - d / BarRange, and the
    // music ducked by (SlowDownAt - d) x DuckPerUnit decibels.
    // Distance bar: d is clamped to BarRange, the fill is d / BarRange; chasing, it is white, and reddens as
    // (1, 1 - d / 255, 1 - d / 255) below SlowDownAt; otherwise it is (a, 1, a) with a = 1 - (d - SlowDownAt) / 255.
    // The head icon sits at x = HeadIconStart - HeadIconPerUnit x d, so it crosses 1170 units over the bar's range.
    public const int PointsPerUnit = 10;
    public const float SlowDownAt = 50f;
    public const float SlowDownAgainAt = 25f;
    public const float RearmAt = 100f;
    public const float SlowestPursuer = 6f;
    public const float IncreaseCap = 5.5f;
    public const float IncreaseStep = 0.25f;
    public const float ChaseBrake = 0.5f;
    public const float VoiceSpacing = 40f;
    public const float VoiceRest = 0.2f;
    public const float DuckPerUnit = 0.5f;
    public const float BarRange = 200f;
    public const float ColourSpan = 255f;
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

    /// <summary>The bonus that gets the big pop-up.</summary>
    public const int BigBonus = 1000;

    public GameObject? gameOverMenu;
    public bool normalMode = true;
    public GameObject? spiderBody;
    public GameObject? octoPuppet;
    public UiText? text;
    public CollsionSound[] collisionSounds = [];

    /// <summary>The multiplier badge; its object also shows the badge picture.</summary>
    public Animator? airTimeAnim;
    public Sprite[] airTiemSprites = [];
    public UiImage? spideyHead;
    public UiImage? chasingLine;
    public GameObject? Helicopter;
    public string playStoreID = "";
    public string rewardedVideo = "rewardedVideo";
    public bool isTestAd;
    public bool hasRevived;
    public int points;
    public BalanceController? ragdollBalance;
    public int multiplier = 1;
    public int oldMultiplier;
    public int highestPlayerPosition;
    public int currentPlayerPosition;
    public int airTimeStart;
    public float OcPosition = -150f;
    public float OcSpeed = 10f;
    public float OcSpeedIncrease = 2f;
    public int IncreaseCooldown = 10;
    public ObjectPooler? objectPooler;
    public bool SlowOctoDown = true;
    public bool SlowOcSuoperDown = true;
    public float distance;
    public int chaseMode;
    public bool gameOver;
    public bool gameOverAnimation;
    public AudioManager? audioManager;
    public AudioMixer? musicVolume;
    public float maxVolume;

    private Action? resetAirTime;
    private Action? adPlayed;
    private bool labelShown;
    private int labelPoints;
    private int labelForm;
    private readonly char[] labelBuffer = new char[ScoreLabel.MaxLength];

    public ScoreKeeperKind Kind => ScoreKeeperKind.City;

    float IChaseKeeper.PursuerX => OcPosition;

    int IChaseKeeper.Multiplier => multiplier;

    /// <summary>The panel is up: by a catch or a fatal fall, until a revive or leaving.</summary>
    public bool PanelShown => gameOverMenu?.ActiveSelf ?? false;

    protected override void OnCreated()
    {
        hasRevived = false;
        musicVolume ??= AudioSystem.Of(Host).Mixer;
        musicVolume.GetFloat(AudioMixer.MusicVolume, out maxVolume);
        audioManager = FindObjectOfType<AudioManager>();
        objectPooler = ObjectPooler.Instance;
        ragdollBalance = spiderBody?.GetComponent<BalanceController>();
        resetAirTime = ResetAirTime;
        foreach (var sound in collisionSounds) sound.collisionEvent.Add(resetAirTime);
        StartRoutine(IncreaseDocOcSpeed());
        StartRoutine(SpawnHeli());
        var ads = SharedInstance.Of<IAdManager>();
        ads?.RewardedAdService?.Initialize(playStoreID, isTestAd, this);
        adPlayed = AdPlayed;
        ads?.AddPlayed.Add(this, adPlayed);
    }

    protected override void OnDestroyed()
    {
        SharedInstance.Of<IAdManager>()?.AddPlayed.Remove(this);
        foreach (var sound in collisionSounds)
            if (resetAirTime != null) sound.collisionEvent.Remove(resetAirTime);
    }

    public void ResetAirTime() => airTimeStart = highestPlayerPosition;

    protected override void OnFrame()
    {
        if (spiderBody == null) return;
        if (ragdollBalance is { grounded: true }) airTimeStart = highestPlayerPosition;

        int x = (int)spiderBody.Transform.LocalPosition.X;
        currentPlayerPosition = x;
        if (x > highestPlayerPosition)
        {
            points += (x - highestPlayerPosition) * multiplier * PointsPerUnit;
            highestPlayerPosition = x;
        }

        int air = x - airTimeStart;
        multiplier = AirTime.Multiplier(air, multiplier);
        ShowLabel(AirTime.ShowsMultiplier(air));

        if (multiplier != oldMultiplier) MultiplierChanged();

        if (normalMode) MovePursuer();

        if (distance < 0f && !gameOver) Catch();

        if (gameOverAnimation && octoPuppet != null)
        {
            var target = spiderBody.Transform.Position + ApproachOffset;
            var puppet = octoPuppet.Transform.Position;
            octoPuppet.Transform.Position = puppet + Time.DeltaTime * ApproachRate * (target - puppet);
        }
    }

    private void MultiplierChanged()
    {
        if (multiplier == 1)
        {
            airTimeAnim?.SetTrigger("Fail");
            musicVolume?.SetFloat(AudioMixer.MusicPitch, 1f);
            Time.TimeScale = 1f;
        }
        else
        {
            if (airTimeAnim != null && airTimeAnim.GameObject.GetComponent<ISpriteHolder>() is { } badge && multiplier - 2 < airTiemSprites.Length)
                badge.Sprite = airTiemSprites[multiplier - 2];
            airTimeAnim?.SetTrigger("AirTime");
        }
        oldMultiplier = multiplier;
    }

    private void MovePursuer()
    {
        OcPosition += OcSpeed * Time.DeltaTime;
        distance = spiderBody!.Transform.Position.X - OcPosition;
        if (distance < SlowDownAt && SlowOctoDown)
        {
            SlowOctoDown = false;
            chaseMode = 1;
            OcSpeed = MathF.Max(OcSpeed - (OcSpeed / 3f + 5f), SlowestPursuer);
            StartRoutine(ChasingEffects());
        }
        if (distance < SlowDownAgainAt && SlowOcSuoperDown)
        {
            SlowOcSuoperDown = false;
            OcSpeed = MathF.Max(OcSpeed * 0.5f, SlowestPursuer);
        }
        if (distance > RearmAt)
        {
            chaseMode = 0;
            SlowOctoDown = true;
            SlowOcSuoperDown = true;
        }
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
            Color colour;
            if (chaseMode == 1) colour = distance < SlowDownAt ? new Color(1f, 1f - distance / ColourSpan, 1f - distance / ColourSpan, 1f) : Color.White;
            else
            {
                float a = 1f - (distance - SlowDownAt) / ColourSpan;
                colour = new Color(a, 1f, a, 1f);
            }
            chasingLine.Color = colour;
            chasingLine.FillAmount = distance / BarRange;
        }
        if (spideyHead?.GetComponent<UiRect>() is { } head) head.AnchoredPosition = new Vector2(HeadIconStart - HeadIconPerUnit * distance, HeadIconY);
    }

    public void AddPoints(Vector3 position, int locaPoints)
    {
        var popUp = objectPooler?.SpawnFromPool(locaPoints == BigBonus ? PoolTags.Points1000 : PoolTags.Points500, new Vector2(position.X, position.Y), 0f);
        if (popUp != null) PopUpStack.Place(objectPooler, popUp);
        popUp?.GetComponentInChildren<Animator>()?.SetTrigger("Run");
        points += locaPoints;
        ShowLabel(multiplier != 1);
    }

    private void ShowLabel(bool withMultiplier)
    {
        if (text == null) return;
        // the label changes on most frames of a run, so it is written into the text's own buffer, not a new string
        int form = withMultiplier ? multiplier : 0;
        if (labelShown && points == labelPoints && form == labelForm) return;
        labelShown = true;
        labelPoints = points;
        labelForm = form;
        int n = ScoreLabel.Write(labelBuffer, withMultiplier, multiplier, points);
        text.SetCharacters(labelBuffer.AsSpan(0, n));
    }
}
