using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Level;

namespace Tetherfall.Scenes;

/// <summary>
/// Makes a forest segment from its plan: a root at the origin carrying its <see cref="EndlessPart"/>, with the ground,
/// the trees, rocks, logs and foliage, and the markers for goons, beasts and pickups, in the segment's own units.
/// </summary>
public static class ForestSegmentBuilder
{
    public const string GoonMarkerName = "EnemySpawn";
    public const string RhinoMarkerName = "RhinoSpawn";

    /// <summary>The beast's marker makes only the beast with its rider.</summary>
    private static readonly Template[] Beasts = [RhinoTemplates.Rhino];

    /// <summary>
    /// Makes the segment. The spawners (markers that act each time the segment is switched on) are made switched off
    /// and listed in <paramref name="spawners"/>, so the whole segment can wake once at the start without them.
    /// </summary>
    public static GameObject Build(Scene scene, int index, ForestSegmentPlan plan, List<GameObject> spawners)
    {
        var goons = new Template[CitySegmentBuilder.EnemyTypes.Length];
        for (int i = 0; i < goons.Length; i++) goons[i] = EnemyTemplates.For(CitySegmentBuilder.EnemyTypes[i]);
        var root = new GameObject(scene, "Segment " + index + " " + plan.Name);
        root.Add(new EndlessPart { Length = plan.Length });
        var made = new List<GameObject>();
        foreach (var p in plan.Pieces)
        {
            switch (p.Kind)
            {
                case ForestPieceKind.Ground: ForestProps.Ground(root, p.X, p.Right, p.BankLeft, p.BankRight); break;
                case ForestPieceKind.Tree: ForestProps.Tree(root, p.X, p.Tree); break;
                case ForestPieceKind.Rock: ForestProps.Rock(root, p.X, p.Big); break;
                case ForestPieceKind.Stump: ForestProps.Stump(root, p.X); break;
                case ForestPieceKind.Log: ForestProps.Log(root, p.X); break;
                case ForestPieceKind.Fern: ForestProps.Foliage(root, p.X, fern: true); break;
                case ForestPieceKind.Bush: ForestProps.Foliage(root, p.X, fern: false); break;
                case ForestPieceKind.Mushrooms: ForestProps.Mushrooms(root, p.X); break;
                case ForestPieceKind.Clinic: CityProps.Clinic(root, new Vector2(p.X, 0f)); break;
                case ForestPieceKind.Pickup:
                    made.Add(CityProps.PickupSpawner(root, new Vector2(p.X, float.IsNaN(p.Y) ? 0f : p.Y), onRoof: float.IsNaN(p.Y)));
                    break;
                case ForestPieceKind.Goon: made.Add(Marker(root, GoonMarkerName, new Vector2(p.X, p.Y + EnemyTuning.StandingHeight), goons)); break;
                case ForestPieceKind.Rhino: made.Add(Marker(root, RhinoMarkerName, new Vector2(p.X, 0f), Beasts)); break;
            }
        }
        foreach (var spawner in made) spawner.SetActive(false);
        spawners.AddRange(made);
        return root;
    }

    private static GameObject Marker(GameObject root, string name, Vector2 at, Template[] templates)
    {
        var marker = root.AddChild(name);
        marker.Transform.LocalPosition = at.WithZ();
        marker.Add(new EnemySpawnPoint { enemy = templates });
        return marker;
    }
}
