/*
 * Looks up the main camera once at start, then each frame copies its x onto this object, keeping
 * the object's own y and setting z to 0.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Environment;

/// <summary>A backdrop pinned to the camera's horizontal position.</summary>
public sealed class BackGroundScrolling : Component
{
    private Camera? main;

    protected override void OnStarted() => main = Camera.Main;

    protected override void OnFrame()
    {
        if (main == null) return;
        Transform.Position = new Vector3(main.Transform.Position.X, Transform.Position.Y, 0f);
    }
}
