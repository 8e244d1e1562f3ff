using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Routines;
using Tetherfall.Engine.UI;
using Tetherfall.Environment;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>
/// The forest run's score keeper (scoring, multiplier and speed law as every endless keeper's). The pursuer is the
/// giant, whose speed it writes every frame; while the giant is close the camera widens to show it and the music
/// ducks. The run ends when the giant comes within 2 units of the doll or the doll's health runs out; there is no
/// revive: the run's one rewarded advertisement doubles the coins the game-over panel paid.
/// </summary>
public sealed partial class PointSystemForrest : EndlessScoreKeeper, IRunEnder, IForestChase
{
    /// <summary>The giant catches the doll this far behind it.</summary>
    public const float CatchDistance = 2f;

    /// <summary>The bar is full, and the giant's icon at its far end, from this distance on.</summary>
    public const float BarDistance = 150f;

    /// <summary>A giant left farther behind than this is pulled after the doll.</summary>
    public const float PullDistance = 200f;

    /// <summary>How fast a giant left far behind is pulled after the doll, in units per second.</summary>
    public const float PullSpeed = 60f;

    public const int ForestDifficulty = 2;

    /// <summary>The follow camera; its lens widens during the chase.</summary>
    public FollowCamera? cam;

    /// <summary>The giant's head icon on the distance bar.</summary>
    public UiRect? titanHead;

    /// <summary>The panel's button that doubles the coins.</summary>
    public UiButton? doubleButton;

    public Titan? titanScript;

    /// <summary>The giant's speed, written to it every frame (the city's <c>OcSpeed</c>).</summary>
    public float titanSpeed = 10f;

    /// <summary>The camera's framing, whose screen x the chase moves (the doll further right shows more of the giant).</summary>
    public FollowCamera? componentBase;

    /// <summary>The running chase effects, or none.</summary>
    public RoutineHandle chasingEffect;

    /// <summary>The camera's own speed zoom on the doll's body, off while the chase widens the view.</summary>
    private DecreaseSpeeed? zoom;

    public override ScoreKeeperKind Kind => ScoreKeeperKind.Forest;

    protected override float PursuerSpeed
    {
        get => titanSpeed;
        set => titanSpeed = value;
    }

    protected override float PursuerPosition => titanScript != null ? titanScript.Transform.Position.X : float.NegativeInfinity;

    float IForestChase.Distance => distance;

    bool IForestChase.GameOver => gameOver;

    protected override void BeforeCreated()
    {
        componentBase = cam;
        StoredKeys.Difficulty.Write(Store, ForestDifficulty);
        zoom = spiderBody?.GetComponent<DecreaseSpeeed>();
    }

    /// <summary>The forest theme plays once: the theme voice starts it, so no second copy goes on an effect voice.</summary>
    protected override void AudioFound()
    {
        if (audioManager != null && !audioManager.IsSounding(SoundNames.Forest)) audioManager.Play(SoundNames.Forest, 1f);
    }

    protected override void OnFrame()
    {
        if (spiderBody == null) return;
        ScoreProgress();

        if (normalMode && titanScript != null)
        {
            titanScript.speed = titanSpeed;
            distance = spiderBody.Transform.Position.X - titanScript.Transform.Position.X;
            if (distance < SlowDownAt && !chasingEffect.IsRunning) chasingEffect = StartRoutine(ChasingEffects());
            SlowDown();
            SetImages();
        }

        if (distance < CatchDistance && !gameOver)
        {
            gameOver = true;
            StartRoutine(GameOver(false));
        }
    }

    /// <summary>
    /// The distance bar. A giant more than 200 behind is pulled after the doll at 60 units a second; the bar fills
    /// with the distance up to 150, where the giant's icon reaches the far end (x = -5.95 d - 68, at least -960).
    /// </summary>
    public void SetImages()
    {
        if (distance > PullDistance && titanScript != null)
            titanScript.Transform.Position += new Vector3(PullSpeed * Time.DeltaTime, 0f, 0f);
        float d = MathF.Min(distance, BarDistance);
        if (chasingLine != null)
        {
            chasingLine.Color = BarColour();
            chasingLine.FillAmount = d / BarDistance;
        }
        if (titanHead != null) titanHead.AnchoredPosition = new Vector2(MathF.Max(-5.95f * d - 68f, -960f), -67f);
    }
}
