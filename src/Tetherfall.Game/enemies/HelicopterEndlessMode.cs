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

    /// <summary>Share of the view's height at its top where the play interface sits; the helicopter stays below it.</summary>
    public const float InterfaceBand = 0.2f;

    /// <summary>World units kept from the view's left edge and below the band: about its own half size.</summary>
    public static readonly Vector2 ViewMargin = new(3.5f, 1.8f);

    /// <summary>Seconds in which a helicopter outside the playfield is brought back into it.</summary>
    public const float BackInView = 0.4f;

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

    /// <summary>
    /// A fast player leaves it behind, and it climbs after the player: it would hang under the interface in the
    /// view's top-left corner and shoot from there unseen. Left of the playfield or up in the interface band, it is
    /// steered back in.
    /// </summary>
    protected override Vector2 Steer(Vector2 velocity)
    {
        if (Host.Rendering.MainCamera is not { } camera) return velocity;
        var low = camera.ScreenToWorld(Vector2.Zero);
        var high = camera.ScreenToWorld(new Vector2(Host.Input.ScreenWidth, Host.Input.ScreenHeight));
        var p = Transform.Position2;
        float top = high.Y - (high.Y - low.Y) * InterfaceBand - ViewMargin.Y;
        float left = low.X + ViewMargin.X;
        if (p.Y > top) velocity.Y = MathF.Min(velocity.Y, (top - p.Y) / BackInView);
        if (p.X < left) velocity.X = MathF.Max(velocity.X, (left - p.X) / BackInView);
        return velocity;
    }

    protected override void Beaten()
    {
        LeaveWreck();
        healthDisplay?.SetActive(false);
        GameObject.SetActive(false);
        audioManager?.Stop(SoundNames.Helicopter);
    }
}
