using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The helicopter; attachment points are in <see cref="HelicopterArt"/> (rotor hub, tail rotor, rifle mount).</summary>
public sealed class HelicopterSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite Body => Sheet["heli/body"];
    public Sprite Wreck => Sheet["heli/wreck"];
    /// <summary>The main rotor as a blur disc (seen edge-on); flicker or pulse it.</summary>
    public Sprite Rotor => Sheet["heli/rotor"];
    /// <summary>A single solid blade, for a rotor that is scaled in x to turn.</summary>
    public Sprite RotorBlade => Sheet["heli/rotor-blade"];
    public Sprite TailRotor => Sheet["heli/tail-rotor"];
    /// <summary>The door gun; pivot at its swivel, barrel along -x.</summary>
    public Sprite Rifle => Sheet["heli/rifle"];
}
