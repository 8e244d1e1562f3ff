namespace Tetherfall.Engine.Cameras;

/// <summary>The lens a follow camera gives the camera it drives.</summary>
public sealed class CameraLens
{
    private float orthographicSize = 5f;

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = float.IsFinite(value) ? MathF.Max(0.001f, value) : orthographicSize;
    }
}
