namespace Tetherfall.Scenes;

/// <summary>One hint of the tutorial in both languages; a line feed breaks the line.</summary>
public readonly record struct TutorialHint(string English, string German);
