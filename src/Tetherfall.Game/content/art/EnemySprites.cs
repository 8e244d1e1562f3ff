using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The rooftop goon's parts; the joints are in <see cref="EnemyLayout"/>.</summary>
public sealed class EnemySprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite Head => Sheet["enemy/head"];
    public Sprite Body => Sheet["enemy/body"];
    public Sprite Arm => Sheet["enemy/arm"];
    public Sprite Leg => Sheet["enemy/leg"];
    /// <summary>The aiming arm with its gun, pointing along -x from the shoulder (the pivot).</summary>
    public Sprite GunArm => Sheet["enemy/gun-arm"];
    /// <summary>The throwing arm, an open hand at -x (the held object is drawn by its own renderer).</summary>
    public Sprite ThrowArm => Sheet["enemy/throw-arm"];
    public Sprite Gun => Sheet["enemy/gun"];
}
