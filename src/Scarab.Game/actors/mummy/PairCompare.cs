using Common;

/// <summary>Orders (direction, distance) pairs by distance; never answers "equal", so only a stable sort keeps ties in order.</summary>
public class PairCompare : IComparer<KeyValuePair<EDirection, int>>
{
    public static readonly PairCompare instance = new();

    public int Compare(KeyValuePair<EDirection, int> a, KeyValuePair<EDirection, int> b) => a.Value < b.Value ? -1 : 1;

    /// <summary>Stable insertion sort: a pair moves in front only of pairs strictly farther away.</summary>
    public static void sort(KeyValuePair<EDirection, int>[] pairs)
    {
        for (int i = 1; i < pairs.Length; i++)
        {
            var p = pairs[i];
            int j = i;
            while (j > 0 && instance.Compare(p, pairs[j - 1]) < 0)
            {
                pairs[j] = pairs[j - 1];
                j--;
            }
            pairs[j] = p;
        }
    }
}
