using System.Globalization;
using Xunit;

/// <summary>
/// The seeds a fuzz test runs: a fixed range in CI, or SCARAB_FUZZ_SEEDS=first-last to hunt wider.
/// </summary>
static class FuzzSeeds
{
    public const string VARIABLE = "SCARAB_FUZZ_SEEDS";

    public static TheoryData<int> range(int first, int last)
    {
        var parts = Environment.GetEnvironmentVariable(VARIABLE)?.Split('-');
        if (parts is { Length: 2 })
        {
            first = int.Parse(parts[0], CultureInfo.InvariantCulture);
            last = int.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        var data = new TheoryData<int>();
        for (int seed = first; seed <= last; seed++) data.Add(seed);
        return data;
    }
}
