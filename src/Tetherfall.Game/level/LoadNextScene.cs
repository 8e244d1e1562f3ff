using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Services;

namespace Tetherfall.Level;

/// <summary>A story scene's exit: the first doll part that enters it hands over to the next scene, once.</summary>
public sealed class LoadNextScene : Component
{
    public const string PlayerTag = "Player";

    public bool onlyOnce = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag) || !onlyOnce) return;
        onlyOnce = false;
        SceneHandOver.ToNext(Scene);
    }
}
