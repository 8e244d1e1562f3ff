using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Environment;

/// <summary>Switches a set of background layers between the main camera and a second camera.</summary>
public sealed class PrallaxBackGroundSetter : Component
{
    public PralaxBackGround[] pralaxBackGrounds = [];
    public GameObject? clipCamera;

    /// <summary>Any index but 0 follows the main camera; 0 follows <see cref="clipCamera"/>.</summary>
    public void SetCamera(int index)
    {
        var target = index != 0 ? Camera.Main?.Transform : clipCamera?.Transform;
        if (target == null) return;
        foreach (var layer in pralaxBackGrounds) layer.Follow(target);
    }
}
