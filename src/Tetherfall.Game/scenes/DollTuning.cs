using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Scenes;

/// <summary>The numbers that make the doll feel right: masses, drags, joint limits, servo rates and rope values.</summary>
public static class DollTuning
{
    // total mass 7 with a light body: the kicks walk it briskly and the wall pushes hold it on a wall;
    // a heavier body (3) halved the walk and let it slip off walls
    public const float BodyMass = 2f;
    public const float HeadMass = 1f;
    public const float ArmMass = 1f;
    public const float LegMass = 1f;
    public const float LinearDrag = 0.5f;
    public const float AngularDrag = 2f;
    public const float FootFriction = 0.45f;

    /// <summary>Joint limits in degrees (lower, upper) relative to the body; arms turn freely.</summary>
    public static readonly Vector2 NeckLimits = new(-30f, 30f);
    public static readonly Vector2 HipLimits = new(-40f, 100f);

    /// <summary>Servo rates: fraction of the remaining turn per second.</summary>
    public const float BodyServo = 10f;
    public const float LegServo = 15f;
    public const float ArmServo = 8f;
    public const float HeadServo = 15f;

    /// <summary>The ground probe reaches the floor from the body's centre while the doll stands.</summary>
    public const float GroundedDistance = 1.3f;

    public const int SpiderForce = -9000;
    public const int RopeResolution = 24;
    public const int RopeWaveCount = 3;
    public const int RopeWobbleCount = 3;
    public const float RopeWaveSize = 0.6f;
    public const float RopeWidth = 0.07f;
    public static readonly Color RopeColor = Color.FromBytes(236, 240, 246);
}
