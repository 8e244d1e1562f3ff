using System.Numerics;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Environment;
using Tetherfall.Level;

namespace Tetherfall.Scenes;

/// <summary>
/// Makes a city segment from its plan: a root at the origin carrying its <see cref="EndlessPart"/>, the street far
/// below, the buildings, the towers behind them and the props, all in the segment's own units.
/// </summary>
public static class CitySegmentBuilder
{
    public const string EnemyMarkerName = "EnemySpawn";

    /// <summary>The towers read as far behind the street: darker and bluer than the buildings in play.</summary>
    /// <summary>The far towers' tint, shared with the story's rooftops.</summary>
    internal static readonly Color TowerTint = new(0.32f, 0.32f, 0.5f);

    /// <summary>
    /// A tower holds a rope where the skyline behind it does not: a thin cool rim along its sides and top says so,
    /// against the hazy skyline that has none.
    /// </summary>
    public static readonly Color TowerRim = new(0.62f, 0.86f, 1f, 0.75f);

    public const float TowerRimWidth = 0.09f;

    /// <summary>
    /// The goons the rooftop markers make: the plain gunman most often, then a burster, a rocketeer or a thrower. The
    /// chase is a run, not a fight: the scattering and hosing goons stay in the arena.
    /// </summary>
    public static readonly int[] EnemyTypes = [Enemies.Enemy.TypeSingle, Enemies.Enemy.TypeBurst, Enemies.Enemy.TypeMissile, Enemies.Enemy.TypeThrow];

    /// <summary>
    /// Makes the segment. Objects that act each time the segment is switched on (the spawners) are made switched off
    /// and listed in <paramref name="spawners"/>, so the whole segment can wake once at the start without them.
    /// </summary>
    public static GameObject Build(Scene scene, int index, CitySegmentPlan plan, List<GameObject> spawners)
    {
        var goons = new Template[EnemyTypes.Length];
        for (int i = 0; i < goons.Length; i++) goons[i] = EnemyTemplates.For(EnemyTypes[i]);
        var root = new GameObject(scene, "Segment " + index + " " + plan.Name);
        root.Add(new EndlessPart { Length = plan.Length });
        var street = SceneBits.Street(scene, -2f, plan.Length + 2f, CitySegments.StreetY);
        street.Transform.SetParent(root.Transform, worldPositionStays: true);

        GameObject? jib = null;
        int seed = index * 31;
        foreach (var p in plan.Pieces)
        {
            seed++;
            var at = new Vector2(p.X, p.OnRoof ? plan.RoofAt(p.X) ?? CitySegments.StreetY : p.Y);
            switch (p.Kind)
            {
                case CityPieceKind.Building: Building(scene, root, p, seed); break;
                case CityPieceKind.BackTower: Tower(scene, root, p, seed); break;
                case CityPieceKind.Container: CityProps.Container(root, at, seed); break;
                case CityPieceKind.Beam: CityProps.Beam(root, at); break;
                case CityPieceKind.Jib: jib = CityProps.Jib(root, p.X, p.Y, p.Width); break;
                case CityPieceKind.Tyre: CityProps.Tyre(root, jib ?? throw new InvalidOperationException(plan.Name + ": a tyre needs a jib before it"), p.X, p.Y, p.Width); break;
                case CityPieceKind.Bush: CityProps.Bush(root, at, small: seed % 2 == 0); break;
                case CityPieceKind.Tree: CityProps.Tree(root, at); break;
                case CityPieceKind.Clinic: CityProps.Clinic(root, at); break;
                case CityPieceKind.Pickup: spawners.Add(CityProps.PickupSpawner(root, at, p.OnRoof)); break;
                case CityPieceKind.Crate: CityProps.Crate(root, at); break;
                case CityPieceKind.Barrel: CityProps.Barrel(root, at); break;
                case CityPieceKind.Enemy:
                    var marker = root.AddChild(EnemyMarkerName);
                    marker.Transform.LocalPosition = (at + new Vector2(0f, EnemyTuning.StandingHeight)).WithZ();
                    marker.Add(new EnemySpawnPoint { enemy = goons });
                    spawners.Add(marker);
                    break;
            }
        }
        foreach (var spawner in spawners) spawner.SetActive(false);
        return root;
    }

    private static void Building(Scene scene, GameObject root, CityPiece p, int seed)
    {
        var o = SceneBits.Building(scene, "Building", p.X, p.Width, p.Y - CitySegments.StreetY, p.Style, seed, baseY: CitySegments.StreetY);
        o.Transform.SetParent(root.Transform, worldPositionStays: true);
        LayerRoof(o);
    }

    /// <summary>The roof's rooftop clutter covers the doll as it drops past the building's right side.</summary>
    internal static void LayerRoof(GameObject building)
    {
        if (building.FindChild(nameof(BuildingPieceKind.Roof)) is not { } roof) return;
        roof.GetComponent<SpriteRenderer>()!.SortingLayerName = SortingLayers.Default;
        roof.Add(new SkyScraper_Layering());
    }

    private static void Tower(Scene scene, GameObject root, CityPiece p, int seed)
    {
        var o = SceneBits.Building(scene, "Tower", p.X, p.Width, p.Y - CitySegments.StreetY, p.Style, 500 + seed,
            GameLayers.Background, order: -60, tint: TowerTint, baseY: CitySegments.StreetY);
        o.Transform.SetParent(root.Transform, worldPositionStays: true);
        if (o.GetComponent<BoxCollider>() is { } box) Rim(o, box.Size);
    }

    /// <summary>The rim: up the left side, across the top, down the right side, over the tower's own pictures.</summary>
    private static void Rim(GameObject tower, Vector2 size)
    {
        var rim = tower.AddChild("Rim");
        float half = size.X / 2f - TowerRimWidth / 2f, top = size.Y - TowerRimWidth / 2f;
        var line = rim.Add(new LineRenderer
        {
            UseWorldSpace = false,
            Width = TowerRimWidth,
            Color = TowerRim,
            SortingLayerName = SortingLayers.Background,
            SortingOrder = -59,
        });
        line.SetPositions([new Vector3(-half, 0f, 0f), new Vector3(-half, top, 0f), new Vector3(half, top, 0f), new Vector3(half, 0f, 0f)]);
    }
}
