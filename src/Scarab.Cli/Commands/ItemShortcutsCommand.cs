/*
 * Passes the level range and search budget to ItemShortcuts.check, prints one line for each result
 * and then a total. The exit code is turned round from what "won" suggests: a level won without
 * its items counts as a failure.
 */
using System.Globalization;

namespace Scarab.Cli;

/// <summary>Names every shipped level that the search wins while it keeps away from the level's items; exit 1 when there is one.</summary>
public sealed class ItemShortcutsCommand : ICommand
{
    public string Name => "item-shortcuts";
    public string Arguments => "[--levels A-B] [--budget CANDIDATES] [--assets DIR]";
    public string Summary => "search every level that has items without them (no take, bomb or pick-up of one) and name those still won";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var o = new PlayOptions(args, new[] { "--levels", "--budget", "--assets" }, Array.Empty<string>());
        var (from, to) = VerifySolutionsCommand.range(o.text("--levels"));
        // The budget falls back to ItemShortcuts.DEFAULT_BUDGET; the 1 is passed as its lower
        // limit.
        var found = ItemShortcuts.check(VerifySolutions.assetsFolder(o.text("--assets")), from, to, o.number("--budget", ItemShortcuts.DEFAULT_BUDGET, 1));
        foreach (var s in found) stdout.WriteLine(ItemShortcuts.line(s));
        // The results include levels that were not won, marked by a null won, so found.Count is
        // the total in "2 of 40".
        int won = found.Count(s => s.won != null);
        stdout.WriteLine(won.ToString(CultureInfo.InvariantCulture) + " of " + found.Count.ToString(CultureInfo.InvariantCulture) + " levels with items won without them");
        return won > 0 ? ExitCode.Failed : ExitCode.Ok;
    }
}
