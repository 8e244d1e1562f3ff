using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// The beast's head ram: when it meets a doll part, the beast and its rider stop dead, the doll is thrown away and up,
/// knocked off its feet and hurt; half a second later the head can strike again. Its object's name contains
/// "Rhino_Head", so bullets push the head without knocking the rider out.
/// </summary>
public sealed class RhinoHeadAttack : Component
{
    public const string NameMark = "Rhino_Head";
    public const float Damage = 0.2f;
    public const float ThrowAway = 100f;
    public const float ThrowUp = 200f;
    public const float ResetSeconds = 0.5f;

    /// <summary>The impact effect copied where the doll was struck.</summary>
    public Template? hitEffekt;

    public bool hit;
    public Rhino? rhino;
    public AudioManager? audioManager;

    private readonly List<RigidBody> bodies = new(16);

    // made with the beast: a call found by name is looked up (and allocated) the first time in play
    private Action? resetHit;

    protected override void OnCreated() => resetHit = ResetHit;

    protected override void OnStarted() => audioManager ??= FindObjectOfType<AudioManager>();

    protected override void OnCollisionBegin(Collision collision)
    {
        var o = collision.Other;
        if (hit || !o.CompareTag(ObjectTags.Player)) return;
        hit = true;
        if (rhino != null) rhino.hit = true;
        StopBeast();

        if ((collision.RigidBody ?? o.GetComponent<RigidBody>()) is { } body)
        {
            float dx = o.Transform.Position.X - Transform.Position.X;
            if (MathF.Abs(dx) > 1e-5f) body.AddForce(new Vector2(MathF.Sign(dx) * ThrowAway, 0f), ForceMode.Impulse);
            body.AddForce(new Vector2(0f, ThrowUp), ForceMode.Impulse);
        }
        HitTargets.BalanceOf(o)?.GotShot();
        HitTargets.HealthOf(o)?.Damage(Damage);
        if (hitEffekt != null) CopyShelf.Make(this, hitEffekt, o.Transform.Position);
        audioManager?.Play(SoundNames.Punch, 1f);
        Invoke(resetHit!, ResetSeconds);
    }

    /// <summary>Every body of the beast (its rider's too) stops at once; the doll's bodies are left alone.</summary>
    private void StopBeast()
    {
        var top = rhino != null ? rhino.GameObject : GameObject.Root;
        top.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var rb in bodies)
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
        bodies.Clear();
    }

    public void ResetHit()
    {
        hit = false;
        if (rhino != null) rhino.hit = false;
    }
}
