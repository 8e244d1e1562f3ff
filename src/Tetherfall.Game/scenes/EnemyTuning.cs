using System.Numerics;

namespace Tetherfall.Scenes;

/// <summary>The numbers of the rooftop goons: masses, servo rates, reloads, ranges and collider sizes.</summary>
public static class EnemyTuning
{
    // heavy enough that a bullet's push (60) knocks one over without flinging it off every roof
    public const float TorsoMass = 3f;
    public const float HeadMass = 0.8f;
    public const float GunArmMass = 1f;
    public const float FreeArmMass = 0.6f;
    public const float LegMass = 1.2f;
    public const float LinearDrag = 0.3f;
    public const float AngularDrag = 2f;

    /// <summary>The thrower's arm: the wind-up torque spins it at about a turn and a half a second against this drag.</summary>
    public const float ThrowArmAngularDrag = 60f;

    public const float FootFriction = 0.8f;

    public const float TorsoServo = 12f;
    public const float HeadServo = 12f;
    public const float ArmServo = 8f;
    public const float LegServo = 15f;

    /// <summary>Rest angles: the gun hangs a little low, the free arm a little forward.</summary>
    public const float GunArmRest = 25f;
    public const float FreeArmRest = 10f;

    public static readonly Vector2 NeckLimits = new(-30f, 30f);
    public static readonly Vector2 HipLimits = new(-40f, 40f);

    public static readonly Vector2 TorsoSize = new(0.5f, 0.8f);
    public static readonly Vector2 GunArmSize = new(0.7f, 0.16f);
    public static readonly Vector2 ThrowArmSize = new(0.55f, 0.16f);
    public static readonly Vector2 FreeArmSize = new(0.16f, 0.6f);
    public static readonly Vector2 LegSize = new(0.2f, 0.74f);

    /// <summary>From the torso's centre to the soles when standing; the ground probe reaches a little past them.</summary>
    public const float StandingHeight = 1.02f;
    public const float GroundedDistance = 1.3f;

    /// <summary>The trigger area noticing the doll: a little beyond the shooting range.</summary>
    public const float SenseRadius = 15f;

    /// <summary>Where a missile rides: on top of the gun, nose forward.</summary>
    public static readonly Vector2 MissileRest = new(-0.55f, 0.28f);

    /// <summary>Reload after each attack, by attack pattern 0 to 5.</summary>
    public static readonly float[] Cooldowns = [1.6f, 2f, 2.2f, 3.5f, 2.5f, 3f];
}
