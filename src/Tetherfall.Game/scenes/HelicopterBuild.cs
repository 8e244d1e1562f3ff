using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The attack helicopter's machine, shared by the story and city variants: a kinematic hull tagged "Heli" that ropes
/// hook and bullets hit, the rotor hitbox on top, the tail rotor, the door gun on a hinge with its muzzle flash,
/// and the missile rack under the hull. The nose faces -x, towards the player it chases.
/// </summary>
public static class HelicopterBuild
{
    public const string RotorName = "Rotor";
    public const string RifleName = "Rifle";
    public const string MuzzleName = "Muzzle";
    public const string RackName = "MissileRack";
    public const int SortingOrder = 6;

    /// <summary>The hull's hit box: the cabin and the root of the tail, above the door gun's swivel.</summary>
    public static readonly Vector2 HullSize = new(4.6f, 1.3f);
    public static readonly Vector2 HullOffset = new(-0.1f, 0.35f);
    public static readonly Vector2 RotorSize = new(6.2f, 0.3f);
    public static readonly Vector2 RackPoint = new(0.3f, -0.75f);

    /// <summary>Where bullets leave the gun, along its barrel (-x) from the swivel.</summary>
    public const float MuzzleReach = 1.45f;

    /// <summary>
    /// Gives the scene's audio manager, if it has one yet, the records a helicopter plays that it lacks: the engine,
    /// the shots, the rotor's punch and the wreck's bang.
    /// </summary>
    public static void AddSounds(Scene scene)
    {
        var audio = scene.FindObjectOfType<AudioManager>();
        if (audio == null) return;
        var engine = new Sound { name = Services.SoundNames.Helicopter, clip = SoundLibrary.Shared.Get(Services.SoundNames.Helicopter), volume = 0.45f, loop = true };
        var wanted = EnemySoundBank.Records().Prepend(engine);
        audio.sounds = [.. audio.sounds, .. wanted.Where(w => !audio.sounds.Any(s => s.name == w.name))];
    }

    /// <summary>Builds the machine on the root and wires its parts into the component.</summary>
    public static void Machine(GameObject root, AttackHelicopter heli)
    {
        var art = GameArt.Shared.Helicopter;
        root.Tag = ObjectTags.Heli;
        root.Layer = GameLayers.Helicopters;
        var body = root.Add(new RigidBody { BodyType = BodyType.Kinematic, GravityScale = 0f, FreezeRotation = true });
        root.Add(new BoxCollider { Size = HullSize, Offset = HullOffset });
        root.Add(new SpriteRenderer { Sprite = art.Body, SortingOrder = SortingOrder });

        var rotor = root.AddChild(RotorName);
        rotor.Tag = ObjectTags.Heli;
        rotor.Layer = GameLayers.Helicopters;
        rotor.Transform.LocalPosition = HelicopterArt.RotorHub.WithZ();
        rotor.Add(new BoxCollider { Size = RotorSize });
        rotor.Add(new Helirotor());
        var blur = rotor.AddChild("Blades");
        blur.Add(new SpriteRenderer { Sprite = art.Rotor, SortingOrder = SortingOrder + 1 });
        blur.Add(new RotorBlur());

        var tail = root.AddChild("TailRotor");
        tail.Transform.LocalPosition = HelicopterArt.TailRotorHub.WithZ();
        tail.Add(new SpriteRenderer { Sprite = art.TailRotor, SortingOrder = SortingOrder + 1 });
        tail.Add(new RotorBlur { rate = 11f, minimumWidth = 0.1f });

        var rifle = root.AddChild(RifleName);
        rifle.Layer = GameLayers.Helicopters;
        rifle.Transform.LocalPosition = HelicopterArt.RifleMount.WithZ();
        var gun = rifle.Add(new RigidBody { Mass = 0.2f, GravityScale = 0f, AngularDrag = 0f });
        rifle.Add(new HingeJoint { ConnectedBody = body });
        rifle.Add(new SpriteRenderer { Sprite = art.Rifle, SortingOrder = SortingOrder - 1 });

        var muzzle = rifle.AddChild(MuzzleName);
        muzzle.Transform.LocalPosition = new Vector3(-MuzzleReach, 0f, 0f);
        muzzle.Add(new SpriteRenderer { Sprite = GameArt.Shared.Effects.MuzzleFlash, SortingOrder = SortingOrder + 2 });
        muzzle.Add(new MuzzleFlash());
        muzzle.SetActive(false);

        var rack = root.AddChild(RackName);
        rack.Transform.LocalPosition = RackPoint.WithZ();

        heli.riffleRb = gun;
        heli.shotParticles = muzzle;
        heli.MissilePosition = rack;
    }
}
