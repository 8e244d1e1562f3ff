using Tetherfall.Engine.Objects;

namespace Tetherfall.Enemies;

/// <summary>A muzzle flash that shows for an instant each time its object is switched on.</summary>
public sealed class MuzzleFlash : Component
{
    public float showSeconds = 0.05f;

    private Action? hide;

    protected override void OnEnabled()
    {
        hide ??= () => GameObject.SetActive(false);
        CancelInvoke();
        Invoke(hide, showSeconds);
    }
}
