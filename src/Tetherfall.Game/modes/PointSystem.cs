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
            var target = spiderBody.Transform.Position + new Vector3(-8f, 2f, 0f);
            var puppet = octoPuppet.Transform.Position;
            octoPuppet.Transform.Position = puppet + Time.DeltaTime * 7f * (target - puppet);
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
            octoPuppet.Transform.Position = spiderBody!.Transform.Position + new Vector3(-20f, 2f, 0f);
            octoPuppet.GetComponentInChildren<Animator>()?.SetTrigger("Gotcha");
        }
        gameOver = true;
        audioManager?.Play(SoundNames.Gottcha, 1f);
        StartRoutine(GameOver(false));
    }

    /// <summary>The distance bar: its fill, its colour, and the head icon sliding along it.</summary>
    public void SetImages()
    {
        if (distance > 200f) distance = 200f;
        if (chasingLine != null)
        {
            chasingLine.Color = BarColour();
            chasingLine.FillAmount = distance / 200f;
        }
        if (spideyHead?.GetComponent<UiRect>() is { } head) head.AnchoredPosition = new Vector2(420f - 5.85f * distance, -76.6f);
    }
}
