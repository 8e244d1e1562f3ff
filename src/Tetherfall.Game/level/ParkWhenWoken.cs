using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>
/// Switches objects off as soon as they have woken with the scene, then removes itself: made after them in the same
/// build, so their first switching on in play builds nothing (bodies, shapes, their helpers).
/// </summary>
public sealed class ParkWhenWoken : Component
{
    public List<GameObject> objects = new();

    protected override void OnCreated()
    {
        foreach (var o in objects)
            if (o.Exists()) o.SetActive(false);
        objects.Clear();
        Destroy(GameObject);
    }
}
