namespace Tetherfall.Engine.Rendering;

/// <summary>
/// A growable list of renderers for the visibility pass. Each entry is a struct holding the reference, so storing one
/// needs none of the type checks an array of a class with subclasses makes on every store (a tenth of the pass's
/// work when it used lists).
/// </summary>
internal sealed class RendererList
{
    private struct Slot
    {
        public Renderer Renderer;

        /// <summary>Its registration index, read once per sort so comparing touches no renderer.</summary>
        public int Key;
    }

    private Slot[] slots;

    public RendererList(int capacity) => slots = new Slot[capacity];

    public int Count { get; private set; }

    public Renderer this[int index] => slots[index].Renderer;

    public void Add(Renderer r)
    {
        if (Count == slots.Length) Array.Resize(ref slots, slots.Length * 2);
        slots[Count++].Renderer = r;
    }

    public void Clear()
    {
        Array.Clear(slots, 0, Count);
        Count = 0;
    }

    /// <summary>Insertion sort by registration: the lists are short and mostly in order already.</summary>
    public void SortByRegistration()
    {
        for (int i = 0; i < Count; i++) slots[i].Key = slots[i].Renderer.RegistryIndex;
        for (int i = 1; i < Count; i++)
        {
            var s = slots[i];
            int j = i - 1;
            while (j >= 0 && slots[j].Key > s.Key)
            {
                slots[j + 1] = slots[j];
                j--;
            }
            slots[j + 1] = s;
        }
    }
}
