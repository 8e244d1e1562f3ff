namespace Tetherfall.Scenes;

/// <summary>The kinds of tree in the forest: a tall or a short trunk under a broad or a round crown, or a pine.</summary>
public enum ForestTree
{
    TallBroad,
    TallRound,
    ShortBroad,
    ShortRound,
    Pine,
}
