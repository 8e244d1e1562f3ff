using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Level;

namespace Tetherfall.Scenes;

/// <summary>
/// The arena's spawn points: a hatch on a girder with a warning lamp beside it. The point itself stands where its
/// enemy's torso will be, so a copy made there stands on the girder. Its warning (the lamp flaring, a sign above the
/// hatch, a ring and a spray of sparks from the hatch) plays each time it is switched on and switches itself off.
/// </summary>
public static class ArenaHatches
{
    public const string WarningName = "Warning";

    /// <summary>How long the warning shows: well past the 0.4 s after which the enemy stands there.</summary>
    public const float WarningSeconds = 1.1f;

    private static readonly Color Alarm = Color.FromBytes(255, 86, 72);

    private static readonly Template[] ArenaEnemies = MakeEnemies();

    /// <summary>The arena's enemy of each attack pattern 0 to 5, with health; the same template every time, so the shelf keeps them.</summary>
    public static Template Enemy(int type) => ArenaEnemies[type];

    private static Template[] MakeEnemies()
    {
        var all = new Template[6];
        for (int t = 0; t < all.Length; t++) all[t] = EnemyTemplates.WithHealth(t);
        return all;
    }

    public static List<FigthingSpawnPoint> Build(Scene scene)
    {
        var art = GameArt.Shared.Arena;
        var points = new List<FigthingSpawnPoint>(ArenaLayout.Hatches.Length);
        for (int i = 0; i < ArenaLayout.Hatches.Length; i++)
        {
            var spot = ArenaLayout.HatchSpot(i);
            var o = new GameObject(scene, "SpawnPoint " + (i + 1));
            o.Transform.Position = new Vector3(spot.X, spot.Y + EnemyTuning.StandingHeight, 0f);
            var foot = new Vector3(0f, -EnemyTuning.StandingHeight, 0f);
            var hatch = o.AddChild("Hatch");
            hatch.Transform.LocalPosition = foot;
            hatch.Add(new SpriteRenderer { Sprite = art.Hatch, SortingLayerName = SortingLayers.Background, SortingOrder = -6 });
            var lamp = o.AddChild("Beacon");
            lamp.Transform.LocalPosition = foot + new Vector3(1.75f, 0f, 0f);
            lamp.Add(new SpriteRenderer { Sprite = art.Beacon, SortingLayerName = SortingLayers.Background, SortingOrder = -6 });
            var warning = Warning(o, art, foot);
            var types = ArenaLayout.Hatches[i].Types;
            var list = new List<Template>(types.Length);
            foreach (int type in types) list.Add(Enemy(type));
            points.Add(o.Add(new FigthingSpawnPoint { enemiesList = list, childParticleEffect = warning }));
        }
        return points;
    }

    private static GameObject Warning(GameObject point, ArenaSprites art, Vector3 foot)
    {
        var effects = GameArt.Shared.Effects;
        var warning = point.AddChild(WarningName);
        warning.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        // the sign lasts longest, so its end switches the whole warning off
        var sign = One(art.Warning, WarningSeconds, Curve.Smooth((0f, 0.3f), (0.12f, 1.9f), (0.25f, 1.4f), (0.45f, 1.7f), (0.65f, 1.4f), (1f, 1.5f)), Color.White);
        sign.StartSpeed = 0.6f;
        sign.Shape.Direction = 90f;
        sign.StopAction = ParticleStopAction.Disable;
        warning.Add(sign);

        var flare = warning.AddChild("Flare");
        flare.Transform.LocalPosition = foot + new Vector3(1.75f, 0.45f, 0f) - warning.Transform.LocalPosition;
        flare.Add(One(art.Flare, 0.9f, Curve.Smooth((0f, 0.5f), (0.2f, 2.4f), (0.5f, 1.2f), (0.7f, 2f), (1f, 0.6f)), Color.White));

        var ring = warning.AddChild("Ring");
        ring.Transform.LocalPosition = foot + new Vector3(0f, 0.3f, 0f) - warning.Transform.LocalPosition;
        ring.Add(One(effects.ShockRing, 0.6f, Curve.Linear((0f, 0.4f), (1f, 2.6f)), Alarm));

        var sparks = warning.AddChild("Sparks");
        sparks.Transform.LocalPosition = ring.Transform.LocalPosition;
        sparks.Add(new ParticleSystem
        {
            Sprite = effects.HitSpark,
            Looping = false,
            Duration = 0.4f,
            StartLifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(3f, 7f),
            StartSize = new FloatRange(0.3f, 0.55f),
            StartColor = Color.FromBytes(255, 170, 110),
            ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f)),
            GravityModifier = 0.6f,
            SimulationSpace = ParticleSimulationSpace.World,
            MaxParticles = 16,
            Emission = { RateOverTime = 30f },
            Shape = { Kind = ParticleShapeKind.Cone, Direction = 90f, Angle = 30f, Radius = 0.9f },
            SortingOrder = 19,
        }.WithBurst(8));
        warning.SetActive(false);
        return warning;
    }

    /// <summary>One particle that lives the given time, sized over its life and fading at the end.</summary>
    private static ParticleSystem One(Sprite sprite, float life, Curve size, Color colour) => new ParticleSystem
    {
        Sprite = sprite,
        Looping = false,
        Duration = 0.05f,
        StartLifetime = life,
        StartSpeed = 0f,
        StartSize = 1f,
        StartColor = colour,
        SizeOverLifetime = size,
        ColorOverLifetime = new Gradient((0f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f))),
        MaxParticles = 1,
        Emission = { RateOverTime = 0f },
        Shape = { Kind = ParticleShapeKind.Point },
        SortingOrder = 20,
    }.WithBurst(1);
}
