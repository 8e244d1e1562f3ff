using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Rig;

/// <summary>
/// Shows a throw that found nothing to hold: where the rope's flight ends, a burst of strokes that spreads and fades
/// in <see cref="Duration"/> seconds as the rope vanishes. One per arm, made with the doll under its hand and switched
/// off between misses; it stays where the rope ended however the arm moves on.
/// </summary>
public sealed class RopeMissMark : Component
{
    public const float Duration = 0.45f;
    public const float StartScale = 0.5f, EndScale = 1.1f;

    public SpriteRenderer? picture;
    private float age;
    private Vector3 at;

    /// <summary>The burst is showing.</summary>
    public bool Showing => GameObject.ActiveSelf;

    public void Show(Vector3 where)
    {
        at = where;
        age = 0f;
        GameObject.SetActive(true);
        Draw();
    }

    protected override void OnFrame()
    {
        age += Time.DeltaTime;
        if (age >= Duration)
        {
            GameObject.SetActive(false);
            return;
        }
        Draw();
    }

    private void Draw()
    {
        float t = age / Duration;
        float s = StartScale + (EndScale - StartScale) * t;
        Transform.Position = at;
        Transform.Rotation = 0f;
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (picture != null) picture.Color = picture.Color.WithAlpha(1f - t * t);
    }
}
