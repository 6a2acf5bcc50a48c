using System.Globalization;
using Host;

/// <summary>The hidden debug commands. Their switches outlive every scene.</summary>
public class Hack : Component
{
    sealed class State
    {
        public bool hacksEnabled;
        public float reducedSpeed = 1;
    }

    static readonly Global<State> global = new();
    static State state => global.Value ??= new State();

    public static bool hacksEnabled { get => state.hacksEnabled; set => state.hacksEnabled = value; }

    /// <summary>The game speed the next game scene plays at; 1 unless a debug command lowered it.</summary>
    public static float reducedSpeed { get => state.reducedSpeed; set => state.reducedSpeed = value; }

    /// <summary>Piece size of a recording written to the log, so that no line grows too long.</summary>
    const int LOG_PIECE = 1000;

    /// <summary>Writes the stored recording of a level to the log in pieces (the last one may be empty).</summary>
    public static void logReplay(int numMap)
    {
        var record = Dat.getRecord(numMap);
        Debug.Log("SOLUTION (" + numMap.ToString(CultureInfo.InvariantCulture) + ")");
        for (int start = 0; start <= record.Length; start += LOG_PIECE)
            Debug.Log(record.Substring(start, Math.Min(LOG_PIECE, record.Length - start)));
    }
}
