using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>
/// Lays hand-made segments end to end along +x ahead of the doll. When the doll passes the start of the newest
/// segment, a random free one is moved to its end and switched on; the oldest is switched off once four are in use.
/// Segments are reused, never made or destroyed.
/// </summary>
public abstract class SegmentStreamer : Component
{
    public List<GameObject> Segments = new();
    public GameObject? spiderBody;
    public Queue<int> usedSegments = new();
    public int difficulty;
    public int currentPoint;
    public int nextSegmentIndex;
    public int lastIndex;

    protected SegmentStreamer(int difficulty) => this.difficulty = difficulty;

    /// <summary>The segment laid first, at <see cref="currentPoint"/>.</summary>
    protected abstract int FirstIndex();

    /// <summary>The next draw is made among the segments 0 to this minus 1.</summary>
    protected virtual int DrawRange() => difficulty;

    /// <summary>Called after each placement, before the oldest segment is retired.</summary>
    protected virtual void AfterPlacement() { }

    protected override void OnCreated() => placeNextSegment(currentPoint, FirstIndex());

    protected override void OnFrame()
    {
        if (spiderBody == null || spiderBody.Transform.Position.X <= currentPoint) return;
        nextSegmentIndex = Random.Range(0, DrawRange());
        // An active draw waits for the next frame's draw rather than picking another index now.
        if (Segments[nextSegmentIndex].ActiveSelf) return;
        currentPoint += Segments[lastIndex].GetComponent<EndlessPart>()?.Length ?? 0;
        placeNextSegment(currentPoint, nextSegmentIndex);
    }

    public void placeNextSegment(int position, int index)
    {
        lastIndex = index;
        var segment = Segments[index];
        segment.Transform.Position = new Vector3(position, 0, 0);
        segment.SetActive(true);
        usedSegments.Enqueue(index);
        AfterPlacement();
        if (usedSegments.Count >= 4) Segments[usedSegments.Dequeue()].SetActive(false);
    }
}
