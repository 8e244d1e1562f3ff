using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// The city chase's helicopter: the chase's keeper switches it on beside the player every so often; beaten, it
/// leaves its wreck (which pays the bonus) and is switched off until the keeper brings it back.
/// </summary>
public sealed class HelicopterEndlessMode : AttackHelicopter
{
    public const float BulletDamage = 0.08f;

    /// <summary>Where it appears, relative to the player.</summary>
    public static readonly Vector2 EntryOffset = new(30f, 5f);

    /// <summary>The health bar's panel, shown while the helicopter is in play.</summary>
    public GameObject? healthDisplay;

    protected override bool PlaysSoundWhenEnabled => false;

    public override float AttackWait() => health * 2f + 2.5f;

    /// <summary>Brings the helicopter back with full health, 30 right of and 5 above the player.</summary>
    public void Instantiate()
    {
        health = 1f;
        IsBeaten = false;
        if (HealthBar != null) HealthBar.FillAmount = 1f;
        healthDisplay?.SetActive(true);
        audioManager?.Play(SoundNames.Helicopter, 0f);
        if (playerBody == null) return;
        var p = playerBody.Transform.Position;
        Transform.Position = new Vector3(p.X + EntryOffset.X, p.Y + EntryOffset.Y, p.Z);
    }

    protected override void Beaten()
    {
        LeaveWreck();
        healthDisplay?.SetActive(false);
        GameObject.SetActive(false);
        audioManager?.Stop(SoundNames.Helicopter);
    }
}
