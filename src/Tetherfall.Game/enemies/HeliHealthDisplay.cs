using Tetherfall.Engine.Objects;

namespace Tetherfall.Enemies;

/// <summary>A story helicopter's health panel, which goes with the helicopter once it has been beaten.</summary>
public sealed class HeliHealthDisplay : Component
{
    public GameObject? helicopter;

    protected override void OnLateFrame()
    {
        if (!helicopter.Exists()) GameObject.SetActive(false);
    }
}
