using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>Bullets, missiles and thrown things; noses along -x.</summary>
public sealed class ProjectileSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite PlayerBullet => Sheet["bullet/player"];
    public Sprite EnemyBullet => Sheet["bullet/enemy"];
    /// <summary>A white streak fading to +x, for tinting as a bullet's trail.</summary>
    public Sprite Trail => Sheet["bullet/trail"];
    public Sprite Missile => Sheet["missile/body"];
    /// <summary>Exhaust flame; its pivot goes at the missile's tail (+x end).</summary>
    public Sprite MissileFlame => Sheet["missile/flame"];
    public Sprite SmokePuff => Sheet["missile/smoke"];
    public Sprite SmokePuffDark => Sheet["missile/smoke-dark"];
    /// <summary>The enemy's thrown charge: a tied bundle with a sparking fuse.</summary>
    public Sprite Bundle => Sheet["thrown/bundle"];
    public Sprite Bomb => Sheet["thrown/bomb"];
    public Sprite Blade => Sheet["thrown/blade"];
}
