using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>Particle pictures; most are white-ish or self-coloured, made to be tinted over their life.</summary>
public sealed class EffectSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite Fireball => Sheet["explosion/fireball"];
    public Sprite Flash => Sheet["explosion/flash"];
    public Sprite ShockRing => Sheet["explosion/ring"];
    public Sprite Debris => Sheet["explosion/debris"];
    public Sprite HitSpark => Sheet["spark/star"];
    public Sprite SparkStreak => Sheet["spark/streak"];
    public Sprite DeathPuff => Sheet["puff/death"];
    public Sprite Dust => Sheet["puff/dust"];
    public Sprite Smoke => Sheet["smoke/soft"];
    public Sprite Leaf => Sheet["leaf/green"];
    public Sprite LeafLight => Sheet["leaf/light"];
    public Sprite HealMote => Sheet["heal/mote"];
    public Sprite Shadow => Sheet["shadow/blob"];
    public Sprite SoftGlow => Sheet["glow/soft"];
    /// <summary>Pivot at its right edge: put it on the muzzle; it bursts towards -x.</summary>
    public Sprite MuzzleFlash => Sheet["muzzle/flash"];
    /// <summary>The mark a rope leaves where it found nothing to hold.</summary>
    public Sprite RopeMiss => Sheet["rope/miss"];
}
