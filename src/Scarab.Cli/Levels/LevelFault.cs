namespace Scarab.Cli;

/// <summary>One thing wrong with the shipped levels: which check found it, the levels at fault, and what it is.</summary>
public sealed record LevelFault(string check, IReadOnlyList<int> levels, string text);
