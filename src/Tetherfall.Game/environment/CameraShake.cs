using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Environment;

/// <summary>
/// Shakes the follow camera on its object through its noise stage; every shake in the game goes through here, so
/// the player's shake setting (full, reduced or off) holds for all of them. Every scheduled stop runs, also after
/// a newer shake began, so the newest strength holds until the first pending stop.
/// </summary>
public sealed class CameraShake : Component, ICameraShake
{
    private FollowCamera? virtualCamera;
    private Action? stop;

    public static CameraShake? Instance => SharedInstance.Of<CameraShake>();

    public float Amplitude => virtualCamera?.Noise.AmplitudeGain ?? 0f;

    protected override void OnCreated()
    {
        SharedInstance.Publish(this);
        SharedInstance.Publish<ICameraShake>(this);
        virtualCamera = GetComponent<FollowCamera>();
        // one delegate made here: the giant shakes the camera every step it takes, and a call by name is looked up
        // (and, the first time, built) when it is scheduled
        stop = StopShake;
    }

    public void ShakeCamera(float intensity, float time)
    {
        if (virtualCamera == null) return;
        float factor = GameSettings.For(Host).Accessibility.ShakeFactor;
        if (factor <= 0f) return;
        virtualCamera.Noise.AmplitudeGain = intensity * factor;
        Invoke(stop!, time);
    }

    public void StopShake()
    {
        if (virtualCamera != null) virtualCamera.Noise.AmplitudeGain = 0f;
    }

    protected override void OnDestroyed()
    {
        SharedInstance.Withdraw(this);
        SharedInstance.Withdraw<ICameraShake>(this);
    }
}
