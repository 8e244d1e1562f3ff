namespace Tetherfall.Menus;

/// <summary>The two endless maps' leaderboards.</summary>
public enum LeaderboardKind
{
    City,
    Forest,
}
