using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Menus;

namespace Tetherfall.Scenes;

/// <summary>
/// What lets the doll wear any skin: <see cref="SetSkin"/> on the top object with the six body renderers, and on the
/// body the skin's extra pieces (the sparkle, the tinker's pack, reel and two pipes, the dragonfly's wings, the
/// unicorn's tail) under <see cref="AttackOnDolls"/>, and the gardener's gnats at the head. The pieces are made once
/// with the doll and only switched on and off.
/// </summary>
public static class DollSkinParts
{
    public const string ExtrasName = "SkinExtras";

    /// <summary>Mass of each pipe; light enough that the doll's feel does not change.</summary>
    public const float PipeMass = 0.02f;

    public static SetSkin Add(GameObject root)
    {
        var body = root.FindChild(PlayerDoll.BodyName)!;
        var head = root.FindChild(PlayerDoll.HeadName)!;
        var art = GameArt.Shared.SkinExtras;

        var extras = body.AddChild(ExtrasName);
        extras.Layer = body.Layer;
        extras.Add(new ParticleSystem
        {
            Sprite = art.Sparkle,
            PlayOnAwake = false,
            Looping = true,
            SimulationSpace = ParticleSimulationSpace.World,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(0.1f, 0.5f),
            StartSize = new FloatRange(0.35f, 0.65f),
            StartRotation = new FloatRange(0f, 90f),
            ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f)),
            SizeOverLifetime = Curve.Linear((0f, 1f), (1f, 0.3f)),
            MaxParticles = 24,
            Emission = { RateOverTime = 10f },
            Shape = { Kind = ParticleShapeKind.Circle, Radius = 0.45f },
            SortingOrder = 5,
        });

        var pack = Piece(extras, "CogPack", art.CogPack, new Vector2(-0.3f, 0.06f), 0f, -3);
        var reel = Piece(extras, "CogReel", art.CogReel, new Vector2(0.04f, -0.3f), 0f, 1);
        // the pipes' own frame, placed so their set positions rise behind the far shoulder
        var mount = pack.AddChild("PipeMount");
        mount.Transform.LocalPosition = new Vector3(-0.4f, -0.5f, 0f);
        var pipe1 = Pipe(mount, "Pipe1", art.Pipe, AttackOnDolls.Arm1Position);
        var pipe2 = Pipe(mount, "Pipe2", art.Pipe, AttackOnDolls.Arm2Position);

        var wings = new GameObject?[4];
        // two pairs, spread to both sides behind the body
        float[] angles = [158f, 198f, 22f, -18f];
        for (int i = 0; i < wings.Length; i++)
        {
            var wing = Piece(extras, "Wing" + i, art.Wing, new Vector2(i < 2 ? -0.08f : 0.08f, 0.18f - i % 2 * 0.1f), angles[i], -4);
            wing.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0.9f);
            wings[i] = wing;
        }

        var tail = Piece(body, "UnicornTail", art.RainbowTail, new Vector2(-0.16f, -0.2f), 0f, -3);
        var unicorn = tail.Add(new UnicornSkin());
        // made switched off, so no piece (and no pipe's body) is in play until its skin asks for it
        foreach (var piece in new[] { pack, reel, tail }.Concat(wings)) piece!.SetActive(false);

        extras.Add(new AttackOnDolls
        {
            gear = [pack, reel],
            arm1 = pipe1,
            arm2 = pipe2,
            spiderStuff = wings,
            unicornSkin = unicorn,
        });

        var gnats = head.AddChild("Gnats");
        gnats.Transform.LocalPosition = new Vector3(0.05f, 0.3f, 0f);
        gnats.Add(new ParticleSystem
        {
            Sprite = art.Gnat,
            PlayOnAwake = false,
            Looping = false,
            Duration = 6f,
            StartLifetime = new FloatRange(1.2f, 2.2f),
            StartSpeed = new FloatRange(0.2f, 0.45f),
            StartSize = new FloatRange(0.8f, 1.2f),
            MaxParticles = 16,
            Emission = { RateOverTime = 5f },
            Shape = { Kind = ParticleShapeKind.Circle, Radius = 0.32f },
            SortingOrder = 5,
        });
        gnats.Add(new SteveShitTroll());

        return root.Add(new SetSkin
        {
            spidermanBodyParts = [Renderer(head), Renderer(body), Renderer(root, PlayerDoll.LeftArmName), Renderer(root, PlayerDoll.RightArmName),
                Renderer(root, PlayerDoll.LeftLegName), Renderer(root, PlayerDoll.RightLegName)],
            attackOnDolls = extras.GetComponent<AttackOnDolls>(),
        });
    }

    private static SpriteRenderer? Renderer(GameObject part) => part.GetComponent<SpriteRenderer>();

    private static SpriteRenderer? Renderer(GameObject root, string name) => root.FindChild(name)?.GetComponent<SpriteRenderer>();

    private static GameObject Piece(GameObject parent, string name, Sprite sprite, Vector2 at, float angle, int order)
    {
        var piece = parent.AddChild(name);
        piece.Layer = parent.Layer;
        piece.Transform.LocalPosition = at.WithZ();
        piece.Transform.LocalRotation = angle;
        piece.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        return piece;
    }

    private static GameObject Pipe(GameObject mount, string name, Sprite sprite, Vector3 at)
    {
        var pipe = mount.AddChild(name);
        pipe.Layer = mount.Layer;
        pipe.Transform.LocalPosition = at;
        pipe.Add(new RigidBody { Mass = PipeMass, GravityScale = 0f });
        pipe.Add(new FixedJoint { Frequency = 6f, DampingRatio = 0.5f });
        pipe.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = -4 });
        return pipe;
    }
}
