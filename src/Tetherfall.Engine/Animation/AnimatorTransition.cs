namespace Tetherfall.Engine.Animation;

/// <summary>
/// A way out of a state: taken when its trigger is set (the trigger is used up), when the state has played
/// <see cref="ExitTime"/> of its clip (1 is one full length), or when both hold if both are given.
/// </summary>
public sealed record AnimatorTransition(AnimatorState To, string? Trigger, float? ExitTime);
