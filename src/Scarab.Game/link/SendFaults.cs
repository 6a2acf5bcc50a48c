/// <summary>
/// Spoils what one side of the link sends, the way a bad network would: each datagram is dropped with
/// the loss fraction, repeated with the duplication fraction, or held back and sent after the next
/// one with the reordering fraction. Seeded, so that a run can be repeated. For tests and the
/// headless tools; the window never sets it.
/// </summary>
public sealed class SendFaults
{
    public readonly double loss, duplication, reordering;
    readonly SubtractiveRandom random;
    byte[] heldBack;
    public int dropped, repeated, reordered;

    public SendFaults(double loss, double duplication, double reordering, int seed)
    {
        foreach (var f in new[] { loss, duplication, reordering })
            if (!(f >= 0 && f <= 1)) throw new ArgumentOutOfRangeException(nameof(loss), "a fraction from 0 to 1");
        this.loss = loss;
        this.duplication = duplication;
        this.reordering = reordering;
        random = new SubtractiveRandom(seed);
    }

    /// <summary>The datagrams to send now, in order, for one datagram handed over.</summary>
    public List<byte[]> apply(byte[] datagram)
    {
        var now = new List<byte[]>(3);
        if (random.Sample() < loss) dropped++;
        else if (heldBack == null && random.Sample() < reordering)
        {
            heldBack = datagram;
            reordered++;
            return now;
        }
        else
        {
            now.Add(datagram);
            if (random.Sample() < duplication)
            {
                now.Add(datagram);
                repeated++;
            }
        }
        if (heldBack != null && (now.Count > 0 || random.Sample() < 0.5))
        {
            now.Add(heldBack);
            heldBack = null;
        }
        return now;
    }
}
