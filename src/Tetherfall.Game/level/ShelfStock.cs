using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>Parks the copies made to stock a shelf as soon as they have woken, then removes itself.</summary>
public sealed class ShelfStock : Component
{
    public List<ShelvedCopy> copies = new();

    protected override void OnCreated()
    {
        foreach (var copy in copies)
        {
            if (!copy.Exists()) continue;
            copy.Preparing = false;
            copy.shelf?.Park(copy);
        }
        copies.Clear();
        Destroy(GameObject);
    }
}
