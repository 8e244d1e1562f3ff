/*
 * Opens the endless fixture on the forest's build index with default settings and no hook before
 * the run, and looks up the forest's parts afresh on each access.
 */
using Tetherfall.Enemies;
using Tetherfall.Modes;
using Tetherfall.Rig;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Scenes;

/// <summary>The real forest run, headless (see <see cref="EndlessGame"/>).</summary>
public sealed class ForestGame(int seed = 12345) : EndlessGame(ForestScene.BuildIndex, seed, null, null)
{
    public PointSystemForrest Keeper => Run.Find<PointSystemForrest>()!;

    public Titan Titan => Run.Find<Titan>()!;

    public RopeController Rope => Body.GetComponent<RopeController>()!;

    public override bool PanelShown => Keeper.PanelShown;
}
