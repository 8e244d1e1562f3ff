/*
 * Looks the keeper up again on each access, so after a reload tests get the new one, and answers
 * the base class's question about the panel through it.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Modes;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

/// <summary>The real city chase, headless (see <see cref="EndlessGame"/>).</summary>
public sealed class CityGame(int seed = 12345, GameSettings? settings = null, Action<HeadlessRunner>? beforeChase = null)
    : EndlessGame(CityScene.BuildIndex, seed, settings, beforeChase)
{
    public PointSystem Keeper => Run.Find<PointSystem>()!;

    public SwingingScript Rope => Body.GetComponent<SwingingScript>()!;

    public override bool PanelShown => Keeper.PanelShown;
}
