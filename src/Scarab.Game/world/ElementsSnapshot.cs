using System.Buffers;

/// <summary>
/// A copy of a cell's elements to walk while the walk changes them (a blast, a pick-up, a crush),
/// in an array borrowed from a shared pool, so that taking it makes no garbage. Dispose it to give
/// the array back.
/// </summary>
public readonly struct ElementsSnapshot : IDisposable
{
    readonly ElementInterface[] items;
    readonly int count;

    public ElementsSnapshot(List<ElementInterface> elements)
    {
        count = elements.Count;
        items = ArrayPool<ElementInterface>.Shared.Rent(count);
        elements.CopyTo(items);
    }

    public ReadOnlySpan<ElementInterface> elements => items.AsSpan(0, count);

    public void Dispose()
    {
        if (items.Length > 0) ArrayPool<ElementInterface>.Shared.Return(items, clearArray: true);
    }
}
