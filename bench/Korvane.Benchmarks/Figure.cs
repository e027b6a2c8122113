namespace Korvane.Benchmarks;

/// <summary>Measures one area. Every class that implements this is found and run.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Run();
}

/// <summary>
/// One row of the report, and how it was measured. The budget is an upper limit, unless more is better. A row met only
/// on a quiet machine is not met, so a figure must also keep its <paramref name="Spare"/> of the budget unused: a fifth,
/// unless the budget was set as the figure to reach itself.
/// </summary>
internal readonly record struct Figure(
    string Measure,
    double Value,
    double Budget,
    string Unit,
    string How,
    bool MoreIsBetter = false,
    double Spare = 0.2
)
{
    public static string Header => Row("measure", "figure", "within", "");

    /// <summary>The figure to meet: the budget less its spare share, or more by it where more is better.</summary>
    public double Limit => MoreIsBetter ? Budget / (1 - Spare) : Budget * (1 - Spare);

    /// <summary>A figure that could not be taken counts as missed.</summary>
    public bool IsWithinBudget => MoreIsBetter ? Value >= Limit : Value <= Limit;

    /// <summary>A row for a figure that this run could not take, with the reason in place of the method.</summary>
    public static Figure NotMeasured(string measure, double budget, string unit, string reason, double spare = 0.2) =>
        new(measure, double.NaN, budget, unit, reason, Spare: spare);

    public override string ToString()
    {
        var figure = double.IsNaN(Value) ? "not measured" : $"{Value:0.###} {Unit}";
        var verdict = IsWithinBudget ? "" : "MISSED";
        var spare = Spare > 0 ? $"; the budget is {Budget:0.###} {Unit}, {Spare:0%} of it kept spare" : "";
        return $"{Row(Measure, figure, $"{Limit:0.###} {Unit}", verdict)}\n    {How}{spare}";
    }

    private static string Row(string measure, string figure, string budget, string verdict) =>
        $"{measure, -68}{figure, 14}{budget, 14}  {verdict}".TrimEnd();
}
