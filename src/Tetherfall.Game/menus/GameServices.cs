using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The one game-services entry point: posts best scores to the city and forest leaderboards and opens the
/// leaderboard screen. Made once; it survives scene loads, and a second one removes its whole object. The desktop
/// has no sign-in: the menu opens through the loading scene's timer.
/// </summary>
public sealed class GameServices : Component
{
    /// <summary>What keeps the scores; chosen from the settings file unless set before creation.</summary>
    public IGameServicesProvider? Provider;

    public static GameServices? instance => SharedInstance.Of<GameServices>();

    protected override void OnCreated()
    {
        if (!SharedInstance.Claim(this))
        {
            Destroy(GameObject);
            return;
        }
        GameObject.SurviveSceneLoads();
        Provider ??= Choose(GameSettings.For(Host));
    }

    private IGameServicesProvider? Choose(GameSettings settings)
    {
        string name = settings.GameServices;
        if (name == "none") return null;
        if (name != "local") Log.Line($"Unknown game-services provider \"{name}\" in the settings; the local one is used");
        string? folder = Host.Store.FilePath == null ? null : Path.GetDirectoryName(Path.GetFullPath(Host.Store.FilePath));
        return new LocalGameServices(Host.OpenStore(folder == null ? null : Path.Combine(folder, LocalGameServices.FileName)), settings.CityLeaderboardId, settings.ForestLeaderboardId);
    }

    public void SubmitScoreToLeaderboard(int score) => Provider?.Submit(LeaderboardKind.City, score);

    public void SubmitScoreToForestLeaderboard(int score) => Provider?.Submit(LeaderboardKind.Forest, score);

    public void ShowLeaderboard(LeaderboardKind board) => Provider?.ShowLeaderboard(board);

    protected override void OnDestroyed() => SharedInstance.Withdraw(this);
}
