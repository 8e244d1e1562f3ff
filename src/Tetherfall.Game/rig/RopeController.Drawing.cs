using System.Numerics;
using Tetherfall.Engine.Mathematics;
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

    internal void PlaySound(string name, float volume) => audioManager?.Play(name, volume);

    /// <summary>The main rope's points for a landed hook on an enemy: 500 on each keeper present.</summary>
    protected void ScoreHookedEnemy(int armId)
    {
        if (!enemyHit[armId]) return;
        var at = hitJoint[armId].Exists() ? hitJoint[armId]!.Transform.Position : targets[armId];
        pointSystem?.AddPoints(at, 500);
        pointSystemForrest?.AddPoints(at, 500);
        pointSystemFigthingMode?.AddPoints(targets[armId], 500);
    }

    /// <summary>The growing rope: laid out along +x from the hand with a wave that fades towards the tip, then turned.</summary>
    public void SetPoints(Vector3 targetPos, float percent, float angle, int armId)
    {
        var h = HandPoint(armId);
        float length = Math.Clamp(percent, 0f, 1f) * Vector2.Distance(h, targetPos.XY());
        WriteWave(armId, h, length, 1f - percent / 2f, angle);
    }

    /// <summary>The snapping rope: full length, its wave flattening as percent goes from 0 to 1.</summary>
    public void Straighten(Vector3 targetPos, float percent, float angle, int armId)
    {
        var h = HandPoint(armId);
        int n = resolution;
        WriteWave(armId, h, Vector2.Distance(h, targetPos.XY()), 0.5f - percent / 2f, angle);
        if (lines[armId] is { } line && n > 0 && line.PositionCount == n) line.SetPosition(n - 1, targetPos with { Z = 0f });
    }

    private void WriteWave(int armId, Vector2 h, float length, float phase, float angle)
    {
        int n = resolution;
        if (lines[armId] is not { } line || line.PositionCount != n) return;
        float wobble = MathF.Sin(phase * wobbleCount * MathF.PI);
        for (int i = 1; i < n; i++)
        {
            float along = i / (float)n;
            float wave = MathF.Sin(phase * (i * waveCount / (float)n) * 2f * MathF.PI);
            var local = new Vector2(h.X + length * along, h.Y + (1f - along) * waveSize * wobble * wave);
            line.SetPosition(i, RotatePoint(local, h, angle).WithZ());
        }
    }

    /// <summary>The point turned about the pivot by angle degrees, counter-clockwise.</summary>
    public static Vector2 RotatePoint(Vector2 point, Vector2 pivot, float angle)
    {
        float r = angle * Angles.DegToRad;
        var d = point - pivot;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return pivot + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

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
