namespace Korvane.Benchmarks;

/// <summary>Measures one area. Every class that implements this is found and run.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Run();
}

/// <summary>One row of the report. The budget is an upper limit, unless more is better.</summary>
internal readonly record struct Figure(
    string Measure,
    double Value,
    double Budget,
    string Unit,
    bool MoreIsBetter = false
)
{
    public static string Header => Row("measure", "figure", "budget", "");

    public bool IsWithinBudget => MoreIsBetter ? Value >= Budget : Value <= Budget;

    public override string ToString() =>
        Row(Measure, $"{Value:0.###} {Unit}", $"{Budget:0.###} {Unit}", IsWithinBudget ? "" : "MISSED");

    private static string Row(string measure, string figure, string budget, string verdict) =>
        $"{measure, -68}{figure, 14}{budget, 14}  {verdict}".TrimEnd();
}
