using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The extra pieces some skins add to the doll: the gilded skin's sparkle (the particle system on this object), the
/// tinker's gear with its two pipes fixed to the body, the dragonfly's wings, and the unicorn's tail.
/// </summary>
public sealed class AttackOnDolls : Component
{
    public const int GoldenSkin = 10;
    public const int GearSkin = 11;
    public const int WingSkin = 37;

    /// <summary>Where the two jointed pieces sit with the gear skin, relative to their parents.</summary>
    public static readonly Vector3 Arm1Position = new(0.4f, 0.84f, 0f);
    public static readonly Vector3 Arm2Position = new(0.2f, 0.88f, 0f);

    public GameObject?[] gear = new GameObject?[2];

    /// <summary>Pieces with a fixed joint, fixed again to the body each time the gear skin goes on.</summary>
    public GameObject? arm1, arm2;

    public GameObject?[] spiderStuff = [];

    /// <summary>The unicorn's tail, shown when its skin goes on so the menu's preview shows it too.</summary>
    public UnicornSkin? unicornSkin;

    private ParticleSystem? particles;

    protected override void OnCreated() => particles = GetComponent<ParticleSystem>();

    protected override void OnEnabled() => SetSkinExtras(StoredKeys.Skin.Read(Store));

    public void SetSkinExtras(int skin)
    {
        if (particles != null)
        {
            if (skin == GoldenSkin) particles.Play();
            else particles.Stop();
        }

        foreach (var piece in spiderStuff) piece?.SetActive(skin == WingSkin);

        bool geared = skin == GearSkin;
        foreach (var g in gear) g?.SetActive(geared);
        if (geared)
        {
            var body = GetComponentInParent<RigidBody>();
            Fix(arm1, Arm1Position, body);
            Fix(arm2, Arm2Position, body);
        }

        unicornSkin?.Apply(skin);
    }

    private static void Fix(GameObject? piece, Vector3 at, RigidBody? body)
    {
        if (piece == null) return;
        piece.Transform.LocalPosition = at;
        if (piece.GetComponent<FixedJoint>() is { } joint) joint.ConnectedBody = body;
    }
}
