using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Animation;

/// <summary>
/// A call at a time of a clip: a method by name on every component of the animated object that has one (a
/// parameterless method, public or not), or a callback given the animated object.
/// </summary>
public sealed record AnimationEvent(float Time, string? MethodName, Action<GameObject>? Callback = null);
