using System.Numerics;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Routines;
using Tetherfall.Engine.UI;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>
/// What the endless runs' keepers (the city chase, the forest run) share beyond every keeper's: forward progress
/// scores ten points a unit times the air-time multiplier, bonuses come in unmultiplied, and a pursuer behind the doll
/// follows one speed law and slows twice as it closes in. A keeper adds its pursuer, its chase effects and its end of
/// a run.
/// </summary>
public abstract class EndlessScoreKeeper : RunKeeper, IChaseKeeper
{
    // Score: each unit of new farthest x pays PointsPerUnit x multiplier (AirTime picks the multiplier).
    // Pursuer: d = doll x - the pursuer's x. The first time d < SlowDownAt the speed v drops to
    // max(v - (v / 3 + 5), SlowestPursuer); the first time d < SlowDownAgainAt it halves, also not below
    // SlowestPursuer; both brakes re-arm once d > RearmAt. Every IncreaseCooldown seconds v += OcSpeedIncrease /
    // multiplier; while not chasing the increase grows by IncreaseStep up to IncreaseCap (from 2 in fourteen steps);
    // while chasing the pursuer loses ChaseBrake of an increase instead. Close in, the music ducks by
    // (SlowDownAt - d) x DuckPerUnit decibels.
    // Distance bar colour: chasing, white, reddening as (1, 1 - d / 255, 1 - d / 255) below SlowDownAt; otherwise
    // (a, 1, a) with a = 1 - (d - SlowDownAt) / 255.
    public const int PointsPerUnit = 10;
    public const float SlowDownAt = 50f;
    public const float SlowDownAgainAt = 25f;
    public const float RearmAt = 100f;
    public const float SlowestPursuer = 6f;
    public const float IncreaseCap = 5.5f;
    public const float IncreaseStep = 0.25f;
    public const float ChaseBrake = 0.5f;
    public const float DuckPerUnit = 0.5f;
    public const float ColourSpan = 255f;

    public bool normalMode = true;
    public CollsionSound[] collisionSounds = [];

    /// <summary>The multiplier badge; its object also shows the badge picture.</summary>
    public Animator? airTimeAnim;
    public Sprite[] airTiemSprites = [];
    public UiImage? chasingLine;
    public int multiplier = 1;
    public int oldMultiplier;
    public int highestPlayerPosition;
    public int currentPlayerPosition;
    public int airTimeStart;
    public float OcSpeedIncrease = 2f;
    public int IncreaseCooldown = 10;
    public bool SlowOctoDown = true;
    public bool SlowOcSuoperDown = true;
    public float distance;
    public int chaseMode;

    private Action? resetAirTime;
    private bool labelShown;
    private int labelPoints;
    private int labelForm;

    /// <summary>The pursuer's speed in units per second, which the speed law and the slow-downs change.</summary>
    protected abstract float PursuerSpeed { get; set; }

    /// <summary>The pursuer's x.</summary>
    protected abstract float PursuerPosition { get; }

    float IChaseKeeper.PursuerX => PursuerPosition;

    int IChaseKeeper.Multiplier => multiplier;

    /// <summary>Every part's collisions end air time, and the speed law starts.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        resetAirTime = ResetAirTime;
        foreach (var sound in collisionSounds) sound.collisionEvent.Add(resetAirTime);
        StartRoutine(IncreaseDocOcSpeed());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var sound in collisionSounds)
            if (resetAirTime != null) sound.collisionEvent.Remove(resetAirTime);
    }

    public void ResetAirTime() => airTimeStart = highestPlayerPosition;

    /// <summary>
    /// The frame's progress: ground contact ends air time; new farthest x scores at the previous frame's multiplier;
    /// the air distance picks the multiplier and the label's form; a changed multiplier shows on the badge.
    /// </summary>
    protected void ScoreProgress()
    {
        if (ragdollBalance is { grounded: true }) airTimeStart = highestPlayerPosition;

        int x = (int)spiderBody!.Transform.LocalPosition.X;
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

    /// <summary>The two slow-downs at the current <see cref="distance"/>; true when the first happened now.</summary>
    protected bool SlowDown()
    {
        bool began = false;
        if (distance < SlowDownAt && SlowOctoDown)
        {
            SlowOctoDown = false;
            chaseMode = 1;
            PursuerSpeed = MathF.Max(PursuerSpeed - (PursuerSpeed / 3f + 5f), SlowestPursuer);
            began = true;
        }
        if (distance < SlowDownAgainAt && SlowOcSuoperDown)
        {
            SlowOcSuoperDown = false;
            PursuerSpeed = MathF.Max(PursuerSpeed * 0.5f, SlowestPursuer);
        }
        if (distance > RearmAt)
        {
            chaseMode = 0;
            SlowOctoDown = true;
            SlowOcSuoperDown = true;
        }
        return began;
    }

    /// <summary>The distance bar's colour at the current distance, its channels kept within 0..1.</summary>
    protected Color BarColour()
    {
        if (chaseMode == 1)
        {
            if (!(distance < SlowDownAt)) return Color.White;
            float b = Math.Clamp(1f - distance / ColourSpan, 0f, 1f);
            return new Color(1f, b, b, 1f);
        }
        float a = Math.Clamp(1f - (distance - SlowDownAt) / ColourSpan, 0f, 1f);
        return new Color(a, 1f, a, 1f);
    }

    /// <summary>The pursuer's speed law: every <see cref="IncreaseCooldown"/> seconds it speeds up, less at a high multiplier.</summary>
    private IEnumerator<Wait> IncreaseDocOcSpeed()
    {
        while (true)
        {
            yield return Wait.Seconds(IncreaseCooldown);
            PursuerSpeed += OcSpeedIncrease / multiplier;
            if (OcSpeedIncrease < IncreaseCap && chaseMode == 0) OcSpeedIncrease += IncreaseStep;
            else if (chaseMode == 1) PursuerSpeed -= OcSpeedIncrease * ChaseBrake;
        }
    }

    public override void AddPoints(Vector3 position, int locaPoints)
    {
        PopUp(position, locaPoints);
        points += locaPoints;
        ShowLabel(multiplier != 1);
    }

    private void ShowLabel(bool withMultiplier)
    {
        if (text == null) return;
        int form = withMultiplier ? multiplier : 0;
        if (labelShown && points == labelPoints && form == labelForm) return;
        labelShown = true;
        labelPoints = points;
        labelForm = form;
        WriteLabel(withMultiplier, multiplier);
    }
}
