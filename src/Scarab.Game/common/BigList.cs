namespace Common;

/// <summary>A list grown in blocks of 50, so a long game's events never copy the whole list.</summary>
public class BigList<T>
{
    public const int BLOCK_SIZE = 50;
    readonly List<T[]> blocks = new();
    public int count { get; private set; }

    public void add(T e)
    {
        int block = count / BLOCK_SIZE;
        if (block >= blocks.Count) blocks.Add(new T[BLOCK_SIZE]);
        blocks[block][count % BLOCK_SIZE] = e;
        count++;
    }

    public T get(int n) => blocks[n / BLOCK_SIZE][n % BLOCK_SIZE];

    public void Clear()
    {
        blocks.Clear();
        count = 0;
    }
}
