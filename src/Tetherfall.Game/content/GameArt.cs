using System.Collections.Concurrent;
using System.Diagnostics;
using Tetherfall.Content.Art;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content;

/// <summary>
/// Every sprite the game draws, painted by code on first use and shared by the whole process (the sheets are
/// immutable once built). Sheets build lazily, one at a time, so a scene pays only for what it shows.
/// </summary>
public sealed class GameArt
{
    private static GameArt? shared;
    private static readonly object SharedLock = new();

    private readonly ConcurrentDictionary<string, Lazy<SpriteSheet>> sheets = new(StringComparer.Ordinal);

    public GameArt(PageCache? cache = null) => Cache = cache;

    /// <summary>The process-wide instance (no disk cache unless <see cref="UseDiskCache"/> was called).</summary>
    public static GameArt Shared
    {
        get
        {
            lock (SharedLock) return shared ??= new GameArt();
        }
    }

    /// <summary>Forgets the shared sheets and cache setting (tests).</summary>
    public static void ResetShared()
    {
        lock (SharedLock) shared = null;
    }

    /// <summary>Makes the shared instance keep painted pages under the data folder.</summary>
    public static void UseDiskCache(string dataDirectory)
    {
        lock (SharedLock) shared = new GameArt(ContentCacheFolder.Open(dataDirectory));
    }

    public PageCache? Cache { get; }

    public DollSprites Doll => new(Sheet("doll", () => DollArt.Recipes(DollLook.Courier)));

    /// <summary>The doll in a skin's look (skin 0 and unknown numbers: the courier).</summary>
    public DollSprites Skin(int skin)
    {
        if (skin == 0 || DollSkins.Entry(skin).Sheet == null) return Doll;
        return new(Sheet(DollSkins.Prefix(skin), () => DollSkins.Recipes(skin)), DollSkins.Prefix(skin));
    }

    public ProjectileSprites Projectiles => new(Sheet("projectiles", ProjectileArt.Recipes));

    public SkinExtraSprites SkinExtras => new(Sheet("skinextras", SkinExtraArt.Recipes));

    public SkinBulletSprites SkinBullets => new(Sheet("skinbullets", SkinBulletArt.Recipes));

    /// <summary>A small picture of a skin's head, for the skin page.</summary>
    public Sprite SkinIcon(int skin) => Sheet("skinicons", SkinIconArt.Recipes)[SkinIconArt.Name(skin)];

    public EffectSprites Effects => new(Sheet("effects", EffectArt.Recipes));

    public HealthSprites Health => new(Sheet("health", HealthArt.Recipes));

    public PropSprites Props => new(Sheet("props", PropArt.Recipes));

    public EnemySprites Enemies => new(Sheet("enemies", EnemyArt.Recipes));

    public PursuerSprites Pursuer => new(Sheet("pursuer", PursuerArt.Recipes));

    public HelicopterSprites Helicopter => new(Sheet("helicopter", HelicopterArt.Recipes));

    public BackdropSprites Backdrop => new(Sheet("backdrop", BackdropArt.Recipes));

    public InterfaceSprites Interface => new(Sheet("interface", InterfaceArt.Recipes));

    public ScoreSprites Score => new(Sheet("score", ScoreArt.Recipes));

    public BuildingKit Buildings => new(Sheet("buildings", BuildingArt.Recipes));

    public StorySprites Story => new(Sheet("story", StoryArt.Recipes));

    public ForestSprites Forest => new(Sheet("forest", ForestArt.Recipes));

    public TitanSprites Titan => new(Sheet("titan", TitanArt.Recipes));

    public RhinoSprites Rhino => new(Sheet("rhino", RhinoArt.Recipes));

    public GoblinSprites Goblin => new(Sheet("goblin", GoblinArt.Recipes));

    public ArenaSprites Arena => new(Sheet("arena", ArenaArt.Recipes));

    public TutorialSprites Tutorial => new(Sheet("tutorial", TutorialArt.Recipes));

    /// <summary>Builds what the menu shows, in parallel.</summary>
    public void PrepareMenu() => Parallel.Invoke(() => _ = Doll, () => _ = Interface, () => _ = Backdrop, () => _ = Score, () => _ = SkinExtras, () => _ = SkinIcon(0));

    /// <summary>Builds every sheet, in parallel (each is built once; later calls return at once).</summary>
    public void PrepareAll()
        => Parallel.Invoke(() => _ = Doll, () => _ = Interface, () => _ = Backdrop, () => _ = Score, () => _ = Buildings,
            () => _ = Props, () => _ = Enemies, () => _ = Pursuer, () => _ = Helicopter, () => _ = Projectiles, () => _ = Effects,
            () => _ = Health, () => _ = Arena, () => _ = Forest, () => _ = Titan, () => _ = Rhino, () => _ = SkinBullets, () => _ = Story, () => _ = Tutorial,
            () => _ = Goblin, PrepareSkins);

    /// <summary>Builds every skin's sheet, in parallel: the skin page shows them all.</summary>
    public void PrepareSkins() => Parallel.For(1, DollSkins.Count, skin => _ = Skin(skin));

    /// <summary>Builds (once) and returns a sheet by name from its recipes.</summary>
    public SpriteSheet Sheet(string name, Func<IReadOnlyList<SpriteRecipe>> recipes)
        => sheets.GetOrAdd(name, n => new Lazy<SpriteSheet>(() => Build(n, recipes()))).Value;

    private SpriteSheet Build(string name, IReadOnlyList<SpriteRecipe> recipes)
    {
        long t0 = Stopwatch.GetTimestamp();
        var sheet = SpriteSheet.Build(name, recipes, Cache);
        var log = EngineHost.CurrentOrNull?.Log;
        if (Cache != null) foreach (var problem in Cache.TakeProblems()) log?.Line(problem);
        log?.Line($"Content: sheet \"{name}\" ready ({recipes.Count} sprites, {Stopwatch.GetElapsedTime(t0).TotalMilliseconds:0} ms)");
        return sheet;
    }
}
