namespace Figures;

/// <summary>One line of the figures table: what was measured, its value and its baseline's, the ratio, the run count.</summary>
internal sealed record FigureRow(string Figure, string Value, string Baseline, string Ratio, string Runs)
{
    public const string Header = "| figure | value (min / median / max) | baseline (min / median / max) | ratio (min / median / max) | runs |\n|---|---|---|---|---|";

    public override string ToString() => $"| {Figure} | {Value} | {Baseline} | {Ratio} | {Runs} |";
}
