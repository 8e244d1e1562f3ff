namespace Tetherfall.Services;

/// <summary>
/// The camera's shake service as blasts and wrecks see it; the environment's <c>CameraShake</c> publishes itself as
/// this (<c>SharedInstance.Of&lt;ICameraShake&gt;()</c>), so the enemies reach it without naming the environment.
/// </summary>
public interface ICameraShake
{
    void ShakeCamera(float intensity, float time);
}
