using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Environment;
using Tetherfall.Health;
using Tetherfall.Modes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The city's props, made under a segment's root at segment-local places: hung containers, beams and tyres, the
/// crane jib, rooftop foliage, clinics, crates and barrels, and the health pickup the spawners copy.
/// </summary>
public static class CityProps
{
    public const float ContainerMass = 40f;
    public const float BeamMass = 25f;
    public const float TyreMass = 2f;
    public const float CrateMass = 3f;
    public const float BarrelMass = 2f;
    public const float TyreRadius = 0.5f;

    private static readonly Color CableColor = Color.FromBytes(40, 38, 52);

    /// <summary>A container on two cables 30 units long; the rope drags it and the doll can stand on it.</summary>
    public static GameObject Container(GameObject parent, Vector2 at, int variant)
    {
        var props = GameArt.Shared.Props;
        var sprite = (variant % 3) switch { 0 => props.ContainerTeal, 1 => props.ContainerRed, _ => props.ContainerYellow };
        var o = Loose(parent, "Container", at, ContainerMass, sprite, 2);
        o.GetComponent<RigidBody>()!.AngularDrag = 3f;
        o.Add(new BoxCollider { Size = new Vector2(sprite.Size.X * 0.98f, sprite.Size.Y * 0.95f), Friction = 0.6f });
        float half = sprite.Size.X / 2f - 0.6f, top = sprite.Size.Y / 2f;
        o.Add(new SpringJoint { Anchor = new Vector2(-half, top), Frequency = 1.2f, DampingRatio = 0.4f });
        o.Add(new SpringJoint { Anchor = new Vector2(half, top), Frequency = 1.2f, DampingRatio = 0.4f });
        o.Add(new ContainerJoints());
        o.Add(new CableLines { lines = [Cable(o, "Cable 1"), Cable(o, "Cable 2")] });
        return o;
    }

    /// <summary>A heavy beam on one cable 60 units long, swinging slowly where it hangs.</summary>
    public static GameObject Beam(GameObject parent, Vector2 at)
    {
        var sprite = GameArt.Shared.Props.Beam;
        var o = Loose(parent, "Beam", at, BeamMass, sprite, 2);
        o.GetComponent<RigidBody>()!.AngularDrag = 6f;
        o.Add(new BoxCollider { Size = new Vector2(sprite.Size.X, sprite.Size.Y * 0.9f), Friction = 0.6f });
        o.Add(new LineRenderer { Width = 0.08f, Color = CableColor, SortingOrder = 1 });
        o.Add(new SpringJoint { Frequency = 1.5f, DampingRatio = 0.5f });
        o.Add(new BeamLine());
        return o;
    }

    /// <summary>A crane jib reaching right from x0 at height y; it holds ropes and feet, and the tyres hang on it.</summary>
    public static GameObject Jib(GameObject parent, float x0, float y, float length)
    {
        var props = GameArt.Shared.Props;
        var o = parent.AddChild("Jib");
        o.Layer = GameLayers.Ground;
        o.Transform.LocalPosition = new Vector3(x0 + length / 2f, y, 0f);
        o.Add(new RigidBody { BodyType = BodyType.Kinematic });
        o.Add(new BoxCollider { Size = new Vector2(length, props.Beam.Size.Y) });
        o.Add(new SpriteRenderer { Sprite = props.Beam, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(length, props.Beam.Size.Y), SortingOrder = 3 });
        return o;
    }

    /// <summary>
    /// A tyre hung <paramref name="drop"/> units under the jib on a springy rope. Its hanger sits so that the rope's
    /// top, which <see cref="ReifenLine"/> puts 2 units above the tyre's parent, meets the jib.
    /// </summary>
    public static GameObject Tyre(GameObject parent, GameObject jib, float x, float jibY, float drop)
    {
        var sprite = GameArt.Shared.Props.Tyre;
        var anchor = new Vector2(0f, TyreRadius);
        var hanger = parent.AddChild("TyreHanger");
        hanger.Transform.LocalPosition = new Vector3(x, jibY - 2f - anchor.Y, 0f);
        var o = Loose(hanger, "Tyre", new Vector2(0f, 2f + anchor.Y - drop), TyreMass, sprite, 2);
        o.Add(new CircleCollider { Radius = TyreRadius, Friction = 0.8f });
        o.Add(new LineRenderer { Width = 0.07f, Color = CableColor, SortingOrder = 1 });
        var jibPoint = new Vector2(x - jib.Transform.LocalPosition.X, 0f);
        o.Add(new SpringJoint { Anchor = anchor, ConnectedBody = jib.GetComponent<RigidBody>(), ConnectedAnchor = jibPoint, Frequency = 2f, DampingRatio = 0.3f });
        o.Add(new ReifenLine());
        return o;
    }

    public static GameObject Crate(GameObject parent, Vector2 onRoof)
    {
        var sprite = GameArt.Shared.Props.Crate;
        var o = Loose(parent, "Crate", onRoof + new Vector2(0f, sprite.Size.Y / 2f), CrateMass, sprite, 3);
        o.Add(new BoxCollider { Size = sprite.Size * 0.95f, Friction = 0.5f });
        return o;
    }

    public static GameObject Barrel(GameObject parent, Vector2 onRoof)
    {
        var sprite = GameArt.Shared.Props.Barrel;
        var o = Loose(parent, "Barrel", onRoof + new Vector2(0f, sprite.Size.Y / 2f), BarrelMass, sprite, 3);
        o.Add(new CapsuleCollider { Size = sprite.Size * 0.95f, Friction = 0.4f });
        return o;
    }

    /// <summary>A rooftop bush: the doll crashes through it in a burst of leaves.</summary>
    public static GameObject Bush(GameObject parent, Vector2 onRoof, bool small)
    {
        var props = GameArt.Shared.Props;
        var sprite = small ? props.BushSmall : props.Bush;
        var o = Foliage(parent, "Bush", onRoof, sprite.Size * new Vector2(0.85f, 0.8f), new Vector2(0f, sprite.Size.Y * 0.45f));
        o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = 5 });
        o.Add(new SkyScraperForeGround());
        o.Add(new FadeOverDoll());
        return o;
    }

    /// <summary>A rooftop tree; its canopy is the foliage.</summary>
    public static GameObject Tree(GameObject parent, Vector2 onRoof)
    {
        var props = GameArt.Shared.Props;
        var trunk = parent.AddChild("Tree");
        trunk.Transform.LocalPosition = onRoof.WithZ();
        trunk.Add(new SpriteRenderer { Sprite = props.TreeTrunk, SortingOrder = -5 });
        var canopy = Foliage(trunk, "Canopy", new Vector2(0f, 3.6f), props.TreeCanopy.Size * 0.8f, Vector2.Zero);
        canopy.Add(new SpriteRenderer { Sprite = props.TreeCanopy, SortingOrder = 5 });
        canopy.Add(new SkyScraperForeGround());
        canopy.Add(new FadeOverDoll());
        return trunk;
    }

    /// <summary>A rooftop clinic: its booth heals the doll while it stays inside, from a reserve that runs out.</summary>
    public static GameObject Clinic(GameObject parent, Vector2 onRoof)
    {
        var health = GameArt.Shared.Health;
        var effects = GameArt.Shared.Effects;
        var o = parent.AddChild("Hospital");
        o.Transform.LocalPosition = onRoof.WithZ();
        o.Add(new SpriteRenderer { Sprite = health.Clinic, SortingOrder = -4 });
        var sign = o.AddChild("Sign");
        sign.Transform.LocalPosition = new Vector3(-0.6f, health.Clinic.Size.Y + 0.9f, 0f);
        sign.Add(new SpriteRenderer { Sprite = health.Sign, SortingOrder = -3 });
        o.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(health.Clinic.Size.X, health.Clinic.Size.Y + 2f), Offset = new Vector2(0f, health.Clinic.Size.Y / 2f + 1f) });
        var motes = Motes(o, "Motes", effects.HealMote, new Vector2(0f, 1.5f), 2.2f);
        var glow = Motes(o, "Glow", effects.SoftGlow, new Vector2(-0.6f, health.Clinic.Size.Y + 0.9f), 0.6f);
        o.Add(new Hospital { particleSystem1 = motes, particleSystem2 = glow });
        return o;
    }

    /// <summary>The pickup a spawner copies: a bobbing jar that heals 0.2 and is swept away once the pursuer passes it.</summary>
    public static readonly Template HealthPickupTemplate = new("HealthPickup", root =>
    {
        var sprite = GameArt.Shared.Health.Pickup;
        var art = root.AddChild("Jar");
        art.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = 6 });
        art.Add(new Engine.Animation.Animator { Controller = CityAnimations.Bob });
        root.Add(new CircleCollider { IsTrigger = true, Radius = sprite.Size.X });
        root.Add(new HealthPickup());
        root.Add(new LeftBehind());
    });

    /// <summary>A spawner standing on a roof, or floating where given.</summary>
    public static GameObject PickupSpawner(GameObject parent, Vector2 at, bool onRoof)
    {
        var o = parent.AddChild("HealthSpawner");
        o.Transform.LocalPosition = (onRoof ? at + new Vector2(0f, 1.2f) : at).WithZ();
        o.Add(new HealthSpawner { healthPickUp = HealthPickupTemplate });
        return o;
    }

    private static GameObject Loose(GameObject parent, string name, Vector2 at, float mass, Sprite sprite, int order)
    {
        var o = parent.AddChild(name);
        o.Tag = ObjectTags.MovableObject;
        o.Layer = GameLayers.Props;
        o.Transform.LocalPosition = at.WithZ();
        o.Add(new RigidBody { Mass = mass, LinearDrag = 0.2f, AngularDrag = 1f });
        o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        o.Add(new HomePose());
        return o;
    }

    private static GameObject Foliage(GameObject parent, string name, Vector2 at, Vector2 size, Vector2 offset)
    {
        var o = parent.AddChild(name);
        o.Layer = GameLayers.Default;
        o.Transform.LocalPosition = at.WithZ();
        o.Add(new BoxCollider { IsTrigger = true, Size = size, Offset = offset });
        o.Add(new LeavesScript());
        return o;
    }

    private static LineRenderer Cable(GameObject on, string name)
        => on.AddChild(name).Add(new LineRenderer { Width = 0.08f, Color = CableColor, SortingOrder = 1 });

    private static ParticleSystem Motes(GameObject on, string name, Sprite sprite, Vector2 at, float radius)
    {
        var o = on.AddChild(name);
        o.Transform.LocalPosition = at.WithZ();
        var ps = o.Add(new ParticleSystem
        {
            Sprite = sprite,
            StartLifetime = new FloatRange(1f, 1.6f),
            StartSpeed = new FloatRange(0.6f, 1.2f),
            StartSize = new FloatRange(0.25f, 0.45f),
            MaxParticles = 24,
            SortingOrder = 4,
            SimulationSpace = ParticleSimulationSpace.World,
        });
        ps.Emission.RateOverTime = 3f;
        ps.Shape.Radius = radius;
        return ps;
    }
}
