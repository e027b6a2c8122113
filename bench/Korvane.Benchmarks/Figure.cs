namespace Korvane.Benchmarks;

/// <summary>Measures one area. Every class that implements this is found and run.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Run();
}

/// <summary>One row of the report, and how it was measured. The budget is an upper limit, unless more is better.</summary>
internal readonly record struct Figure(
    string Measure,
    double Value,
    double Budget,
    string Unit,
    string How,
    bool MoreIsBetter = false
)
{
    public static string Header => Row("measure", "figure", "budget", "");

    /// <summary>A figure that could not be taken counts as missed.</summary>
    public bool IsWithinBudget => MoreIsBetter ? Value >= Budget : Value <= Budget;

    /// <summary>A row for a figure that this run could not take, with the reason in place of the method.</summary>
    public static Figure NotMeasured(string measure, double budget, string unit, string reason) =>
        new(measure, double.NaN, budget, unit, reason);

    public override string ToString()
    {
        var figure = double.IsNaN(Value) ? "not measured" : $"{Value:0.###} {Unit}";
        var verdict = IsWithinBudget ? "" : "MISSED";
        return $"{Row(Measure, figure, $"{Budget:0.###} {Unit}", verdict)}\n    {How}";
    }

    private static string Row(string measure, string figure, string budget, string verdict) =>
        $"{measure, -68}{figure, 14}{budget, 14}  {verdict}".TrimEnd();
}
