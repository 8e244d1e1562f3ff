using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Routines;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// The glider fleeing to the right in the chase scene, flown by velocity: a 5 s dash, then a moderate pace while the
/// player is far behind and a faster one within 20 units, always 3 to 5 units above the player. A handicap that grows
/// every 15 s and the difficulty slow it, so a slow player still catches it. The progress line shows the gap with
/// the player's face sliding along it; within 5 units the catch's timeline plays and the next scene loads 2.2 s later (once).
/// It carries no collider, so ropes and bullets pass it: the chase is won by swinging.
/// </summary>
public sealed class GoblinFlyingAway : Component
{
    public const float OpeningSeconds = 5f, OpeningVelocity = 8f;
    public const float HandicapEvery = 15f, HandicapStep = 0.25f, HandicapMost = 2.5f;
    public const float NearGap = 20f, CatchGap = 5f, CatchSeconds = 2.2f;
    public const float FarVelocity = 4f, NearVelocity = 6f, BurstLimit = 2f, SlowestVelocity = 0.5f;

    /// <summary>The line's units: the face at x = -88 at the catch, moving 8.8 per unit of gap, no further than -960.</summary>
    public const float FaceNear = -88f, FacePerUnit = 8.8f, FaceFarthest = -960f, FaceY = -74f, LineUnits = 100f;

    public TimelinePlayer? endTimeline;
    public GameObject? playerBody;

    /// <summary>World units per second per unit of the law's velocities.</summary>
    public float speed = 2f;

    public RigidBody? rb;

    /// <summary>The gap: glider x minus player x, this step.</summary>
    public float distance;

    public float horizontalVelocityBonus;
    public float horizontaVelocity = FarVelocity;

    /// <summary>The damped velocity pair of this step.</summary>
    public Vector2 playerDistance;

    public float verticalVelocity;

    /// <summary>Glider y minus player y, this step.</summary>
    public float verticalDistance;

    public float horizontalDamping = 0.22f;

    /// <summary>The handicap taken off the horizontal velocity; it grows by 0.25 every 15 s up to 2.5.</summary>
    public float noobfactor;

    public bool firstFiveSeconds = true;
    public UiImage? lineImage;
    public UiRect? SpiderFace;

    /// <summary>The catch has begun: it runs once.</summary>
    public bool caught;

    private int difficulty;
    private Action handOver = null!;

    protected override void OnCreated() => handOver = () => SceneHandOver.ToNext(Scene);

    protected override void OnStarted()
    {
        rb = GetComponent<RigidBody>();
        // read once, kept within the levels the game knows
        difficulty = PlayDifficulty.Read(Store);
        StartRoutine(Handicap());
    }

    private IEnumerator<Wait> Handicap()
    {
        yield return Wait.Seconds(OpeningSeconds);
        firstFiveSeconds = false;
        while (true)
        {
            yield return Wait.Seconds(HandicapEvery);
            if (!(noobfactor < HandicapMost)) yield break;
            noobfactor += HandicapStep;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (playerBody == null) return;
        var me = Transform.Position2;
        var player = playerBody.Transform.Position2;
        var velocity = Fly(me.X - player.X, me.Y - player.Y, Time.FixedDeltaTime);
        if (rb != null) rb.Velocity = velocity;
        ShowGap(distance);
        if (distance < CatchGap && !caught)
        {
            caught = true;
            endTimeline?.Play();
            Invoke(handOver, CatchSeconds);
        }
    }

    /// <summary>
    /// One step of the law for a gap and a height above the player; returns the body's velocity.
    ///   dash (first 5 s): u = 8, the vertical law skipped;
    ///   gap &lt; 20: while the bonus is under 2 it grows by u + (21 - gap) h and u = bonus + 4, after that u = 6;
    ///   gap &gt; 20: bonus = 0, u = 4 (exactly 20 keeps both);
    ///   vertical: the helicopter's height band, 3 to 5 above the player;
    ///   u = max(u - (handicap + D / 4), 0.5) with D / 4 truncated; k = (1 - damping)^(10 h); both times k; times speed.
    /// </summary>
    public Vector2 Fly(float gap, float heightAbove, float h)
    {
        distance = gap;
        if (firstFiveSeconds) horizontaVelocity = OpeningVelocity;
        else
        {
            verticalDistance = heightAbove;
            if (distance < NearGap)
            {
                if (horizontalVelocityBonus < BurstLimit)
                {
                    horizontalVelocityBonus += horizontaVelocity + (NearGap + 1f - distance) * h;
                    horizontaVelocity = horizontalVelocityBonus + FarVelocity;
                }
                else horizontaVelocity = NearVelocity;
            }
            else if (distance > NearGap)
            {
                horizontalVelocityBonus = 0f;
                horizontaVelocity = FarVelocity;
            }
            verticalVelocity = HeliFlightLaw.Vertical(verticalVelocity, verticalDistance, h);
        }
        horizontaVelocity = MathF.Max(horizontaVelocity - (noobfactor + difficulty / 4), SlowestVelocity);
        float k = HeliFlightLaw.Damping(horizontalDamping, h);
        horizontaVelocity *= k;
        verticalVelocity *= k;
        playerDistance = new Vector2(horizontaVelocity, verticalVelocity);
        return playerDistance * speed;
    }

    /// <summary>The line fills with the gap beyond 5 (full at 105); the face slides from -88 towards -960.</summary>
    public void ShowGap(float gap)
    {
        float beyond = gap - CatchGap;
        if (lineImage != null) lineImage.FillAmount = beyond / LineUnits;
        if (SpiderFace != null) SpiderFace.AnchoredPosition = new Vector2(MathF.Max(beyond * -FacePerUnit + FaceNear, FaceFarthest), FaceY);
    }

}
