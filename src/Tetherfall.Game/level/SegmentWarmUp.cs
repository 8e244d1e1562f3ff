using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>
/// Lets every segment of an endless scene wake once while the scene is built, so nothing of a segment is made for
/// the first time during play; then switches them all off for the streamer and arms their spawners, which act on
/// each later switching on. Made after the segments and before the streamer.
/// </summary>
public sealed class SegmentWarmUp : Component
{
    public List<GameObject> segments = new();

    /// <summary>Spawners made switched off inside the segments.</summary>
    public List<GameObject> spawners = new();

    protected override void OnCreated()
    {
        foreach (var segment in segments) segment.SetActive(false);
        foreach (var spawner in spawners) spawner.SetActive(true);
    }
}
