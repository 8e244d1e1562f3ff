using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Modes;

namespace Tetherfall.Scenes;

/// <summary>
/// The pursuer's puppet: a hovering machine whose top object is where the keeper aims it (its claws reach the
/// doll when the top object is 8 units behind it); its animated picture swaps to the grab on "Gotcha".
/// </summary>
public static class CityPursuer
{
    /// <summary>Where the machine's picture sits under the top object: its tracks below and behind the claws.</summary>
    public static readonly Vector2 PictureOffset = new(-1.5f, -5.5f);

    public static GameObject Build(Scene scene, Vector2 at)
    {
        var art = GameArt.Shared.Pursuer;
        var effects = GameArt.Shared.Effects;
        var root = new GameObject(scene, "Pursuer");
        root.Transform.Position = at.WithZ();
        var machine = root.AddChild("Machine");
        machine.Transform.LocalPosition = PictureOffset.WithZ();
        machine.Add(new SpriteRenderer { Sprite = art.Idle, SortingOrder = 12 });
        machine.Add(new Animator { Controller = CityAnimations.Pursuer(art.Idle, art.Grab) });

        // it hovers: a wash of exhaust under the tracks
        var jets = root.AddChild("Jets");
        jets.Transform.LocalPosition = (PictureOffset + new Vector2(0f, 0.2f)).WithZ();
        var ps = jets.Add(new ParticleSystem
        {
            Sprite = effects.Smoke,
            StartLifetime = new FloatRange(0.4f, 0.8f),
            StartSpeed = new FloatRange(3f, 6f),
            StartSize = new FloatRange(0.8f, 1.6f),
            StartColor = Color.FromBytes(255, 190, 140, 150),
            SimulationSpace = ParticleSimulationSpace.World,
            MaxParticles = 60,
            SortingOrder = 11,
        });
        ps.Emission.RateOverTime = 40f;
        ps.Shape.Direction = -90f;
        ps.Shape.Angle = 20f;
        ps.Shape.Radius = 2.5f;
        root.Add(new PursuerPuppet());
        return root;
    }
}
