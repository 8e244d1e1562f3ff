using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>
/// Wakes objects that were made switched off and switches them off again at once, then removes itself: made after
/// them in the same build, so their first switching on in play builds nothing (bodies, shapes, their helpers). An
/// object already switched on by then is left as it is.
/// </summary>
public sealed class WakeOnce : Component
{
    public List<GameObject> objects = new();

    protected override void OnCreated()
    {
        foreach (var o in objects)
        {
            if (!o.Exists() || o.ActiveSelf) continue;
            o.SetActive(true);
            o.SetActive(false);
        }
        objects.Clear();
        Destroy(GameObject);
    }
}
