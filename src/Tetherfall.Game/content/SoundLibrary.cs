using System.Collections.Concurrent;
using Tetherfall.Content.Music;
using Tetherfall.Content.Sound;
using Tetherfall.Engine.Audio;
using Tetherfall.Services;

namespace Tetherfall.Content;

/// <summary>
/// The clip for every sound and song name, synthesised on first request and kept for the whole process
/// (clips are never changed after they are made). Unknown names give null.
/// </summary>
public sealed class SoundLibrary
{
    private static SoundLibrary? shared;
    private static readonly object SharedLock = new();

    private static readonly Dictionary<string, Func<AudioClip>> Makers = new(StringComparer.Ordinal)
    {
        [SoundNames.WebShot] = RopeSounds.WebShot,
        [SoundNames.WebAttach] = RopeSounds.WebAttach,
        [SoundNames.WebShooting] = RopeSounds.WebShooting,
        [SoundNames.Shoot] = CombatSounds.Shoot,
        [SoundNames.Hit] = CombatSounds.Hit,
        [SoundNames.Punch] = CombatSounds.Punch,
        [SoundNames.FastPunch] = CombatSounds.FastPunch,
        [SoundNames.Throw] = CombatSounds.Throw,
        [SoundNames.BombThrow] = CombatSounds.BombThrow,
        [SoundNames.Knifes] = CombatSounds.Knifes,
        [SoundNames.Bomb] = BlastSounds.Bomb,
        [SoundNames.EndlessBombs] = BlastSounds.EndlessBombs,
        [SoundNames.Helicopter] = MachineSounds.Helicopter,
        [SoundNames.OcSound] = MachineSounds.OcSound,
        [SoundNames.OcIntro] = MachineSounds.OcIntro,
        [SoundNames.Gottcha] = MachineSounds.Gottcha,
        [SoundNames.SpideyFall] = PlayerSounds.SpideyFall,
        [SoundNames.Health] = PlayerSounds.Health,
        [SoundNames.Leaves] = PlayerSounds.Leaves,
        [SoundNames.Rhino] = BeastSounds.Rhino,
        [SoundNames.RhinoStep] = BeastSounds.RhinoStep,
        [SoundNames.TitanRoar] = BeastSounds.TitanRoar,
        [SoundNames.TitanStep] = BeastSounds.TitanStep,
        [SoundNames.WoodCrack] = BeastSounds.WoodCrack,
        [SoundNames.Laugh1] = () => LaughSounds.Laugh(1),
        [SoundNames.Laugh2] = () => LaughSounds.Laugh(2),
        [SoundNames.Laugh3] = () => LaughSounds.Laugh(3),
        [SoundNames.Laugh4] = () => LaughSounds.Laugh(4),
        [SoundNames.Laugh5] = () => LaughSounds.Laugh(5),
        [SoundNames.MenuTheme] = () => Songs.Render(Songs.Menu),
        [SoundNames.CityTheme] = () => Songs.Render(Songs.City),
        [SoundNames.Theme] = () => Songs.Render(Songs.Story),
        [SoundNames.Forest] = () => Songs.Render(Songs.ForestRun),
        [SoundNames.Forrest] = () => Songs.Render(Songs.TitanChase),
        [SoundNames.ArenaTheme] = () => Songs.Render(Songs.Arena),
        [SoundNames.IntroCity] = () => Songs.Render(Songs.CityIntro),
        [SoundNames.IntroForest] = () => Songs.Render(Songs.ForestIntro),
        [SoundNames.IntroBoss] = () => Songs.Render(Songs.BossIntro),
    };

    /// <summary>Long clips (songs) are worth keeping on disk; short effects are quicker to make than to read.</summary>
    private const float CacheFrom = 5f;

    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);

    public SoundLibrary(ClipCache? cache = null) => Cache = cache;

    public ClipCache? Cache { get; }

    /// <summary>Makes the shared library keep rendered songs under the data folder.</summary>
    public static void UseDiskCache(string dataDirectory)
    {
        var folder = Path.Combine(ContentCacheFolder.Open(dataDirectory).Directory, "sounds");
        lock (SharedLock) shared = new SoundLibrary(new ClipCache(folder));
    }

    /// <summary>The process-wide library.</summary>
    public static SoundLibrary Shared
    {
        get
        {
            lock (SharedLock) return shared ??= new SoundLibrary();
        }
    }

    /// <summary>Forgets the shared clips (tests).</summary>
    public static void ResetShared()
    {
        lock (SharedLock) shared = null;
    }

    /// <summary>Every name this library can make.</summary>
    public static IEnumerable<string> Names => Makers.Keys;

    public static bool Knows(string name) => Makers.ContainsKey(name);

    /// <summary>The clip for a name, made on first use; null for a name it does not know.</summary>
    public AudioClip? Get(string name)
    {
        if (!Makers.TryGetValue(name, out var make)) return null;
        return clips.GetOrAdd(name, _ => new Lazy<AudioClip>(() => Make(name, make))).Value;
    }

    private AudioClip Make(string name, Func<AudioClip> make)
    {
        bool song = SoundNames.Music.Contains(name);
        if (Cache != null && song && Cache.TryLoad(name) is { } cached) return cached;
        var clip = make();
        if (Cache != null && song && clip.Length >= CacheFrom) Cache.Store(clip);
        return clip;
    }

    /// <summary>Makes the given clips now, in parallel (each is independent, so the result is the same as one by one).</summary>
    public void Prepare(IEnumerable<string> names) => Parallel.ForEach(names.Where(Knows).ToList(), n => Get(n));
}
