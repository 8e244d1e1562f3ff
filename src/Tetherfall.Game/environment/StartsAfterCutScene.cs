using Tetherfall.Engine.Objects;

namespace Tetherfall.Environment;

/// <summary>
/// Switches a component on once the scene's cut scene no longer holds play (at once when this arrival plays none),
/// so a boss does not attack a doll that cannot move yet.
/// </summary>
public sealed class StartsAfterCutScene : Component
{
    public Component? target;

    private CutScenePlayer? cutScene;

    protected override void OnCreated() => cutScene = FindObjectOfType<CutScenePlayer>();

    protected override void OnFrame()
    {
        if (cutScene.Exists() && cutScene!.HoldsPlay) return;
        if (target.Exists()) target!.Enabled = true;
        Enabled = false;
    }
}
