namespace Scarab.Cli;

/// <summary>One performance figure of <c>scarab bench</c>, printed as <c>name: value unit</c>. Add it to <see cref="BenchTable"/>.</summary>
public interface IBenchFigure
{
    string Name { get; }
    string Unit { get; }
    double Measure();
}
