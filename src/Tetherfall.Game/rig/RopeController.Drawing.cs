using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Rig;

// How a rope is drawn in flight and while it straightens, and its colour.
public abstract partial class RopeController
{
    /// <summary>Follows a hold that moves (an enemy, a prop, a helicopter); a vanished one drops the rope.</summary>
    internal void FollowMovingHold(int armId)
    {
        if (!enemyHit[armId] && !movableObjectHit[armId] && !heliHit[armId]) return;
        if (hitJoint[armId].Exists()) targets[armId] = hitJoint[armId]!.Transform.Position;
        else looseConection = true;
    }

    /// <summary>A throw flew its length and found nothing: the arm's miss mark bursts where the rope ends.</summary>
    internal void ShowMiss(int armId) => missMarks[armId]?.Show(targets[armId]);

    /// <summary>The main rope's points for a landed hook on an enemy: 500 on each keeper present.</summary>
    protected void ScoreHookedEnemy(int armId)
    {
        if (!enemyHit[armId]) return;
        var at = hitJoint[armId].Exists() ? hitJoint[armId]!.Transform.Position : targets[armId];
        pointSystem?.AddPoints(at, HookPoints);
        pointSystemForrest?.AddPoints(at, HookPoints);
        pointSystemFigthingMode?.AddPoints(targets[armId], HookPoints);
    }

    /// <summary>The rope's shape in flight, from the scene's drawing values.</summary>
    public RopeWave Wave => new(resolution, waveCount, wobbleCount, waveSize);

    /// <summary>The growing rope: laid out along +x from the hand with a wave that fades towards the tip, then turned.</summary>
    public void SetPoints(Vector3 targetPos, float percent, float angle, int armId)
        => Wave.Grow(lines[armId], HandPoint(armId), targetPos, percent, angle);

    /// <summary>The snapping rope: full length, its wave flattening as percent goes from 0 to 1.</summary>
    public void Straighten(Vector3 targetPos, float percent, float angle, int armId)
        => Wave.Straighten(lines[armId], HandPoint(armId), targetPos, percent, angle);

    /// <summary>The point turned about the pivot by angle degrees, counter-clockwise.</summary>
    public static Vector2 RotatePoint(Vector2 point, Vector2 pivot, float angle) => RopeWave.RotatePoint(point, pivot, angle);

    /// <summary>Gives both ropes the colour of the stored skin, if it has one; others keep the scene's look.</summary>
    public virtual void setRopeColor()
    {
        int skin = StoredKeys.Skin.Read(Store);
        if (!RopeColors.TryGet(skin, out var color, out var width)) return;
        foreach (var line in lines)
        {
            if (line == null) continue;
            line.StartColor = color;
            line.EndColor = color;
            if (width is { } w) line.WidthMultiplier = w;
        }
    }
}
