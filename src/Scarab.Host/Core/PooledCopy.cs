using System.Buffers;

namespace Host;

/// <summary>
/// A copy of a list to walk while the walk changes the list, in an array borrowed from a shared pool,
/// so that taking it makes no garbage. Dispose it to give the array back.
/// </summary>
public readonly struct PooledCopy<T> : IDisposable
{
    readonly T[] array;
    readonly int count;

    public PooledCopy(List<T> list)
    {
        count = list.Count;
        array = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(array);
    }

    public ReadOnlySpan<T> items => array.AsSpan(0, count);

    public void Dispose()
    {
        if (array.Length > 0) ArrayPool<T>.Shared.Return(array, clearArray: true);
    }
}
