using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Environment;

/// <summary>
/// A background layer that follows a share of the camera's movement and wraps around endlessly: its art repeats
/// every <see cref="textureUnitSizeX"/>, so it jumps by one repeat whenever the camera gets that far from it.
/// </summary>
public sealed class PralaxBackGround : Component
{
    /// <summary>Share of the camera's movement followed on each axis: 1 stays with the camera, 0 stays in the world.</summary>
    public Vector2 prallaxEffectMultiplier;
    public Vector3 lastCameraPosition;
    public float textureUnitSizeX;

    private Transform? followed;

    public Transform? FollowedCamera => followed;

    protected override void OnStarted()
    {
        if (followed == null && Camera.Main is { } main) Follow(main.Transform);
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite != null) textureUnitSizeX = sprite.Width / sprite.PixelsPerUnit;
    }

    /// <summary>Follows another camera from its present position on, so the switch itself moves nothing.</summary>
    public void Follow(Transform camera)
    {
        followed = camera;
        lastCameraPosition = camera.Position;
    }

    protected override void OnPhysicsStep()
    {
        if (followed == null) return;
        var cam = followed.Position;
        var d = cam - lastCameraPosition;
        Transform.Position += new Vector3(d.X * prallaxEffectMultiplier.X, d.Y * prallaxEffectMultiplier.Y, 0f);
        lastCameraPosition = cam;
        var p = Transform.Position;
        if (textureUnitSizeX > 0f && MathF.Abs(cam.X - p.X) >= textureUnitSizeX)
        {
            float offset = cam.X > p.X ? textureUnitSizeX : -textureUnitSizeX;
            Transform.Position = new Vector3(p.X + offset, p.Y, 0f);
        }
        if (prallaxEffectMultiplier.X == 1f)
            Transform.Position = new Vector3(cam.X, Transform.Position.Y, 0f);
    }
}
