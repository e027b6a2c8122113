using System.Diagnostics;
using Korvane.Benchmarks;

// With no arguments every benchmark runs; with some, those whose names contain one of them.
const string Alone = "--alone";

var benchmarks = typeof(IBenchmark)
    .Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .OrderBy(type => type.Name);

if (args is [ReferenceWindow.Argument, ..])
{
    ReferenceWindow.Run(args);
    return 0;
}

if (args is [Alone, var name])
{
    var figures = ((IBenchmark)Activator.CreateInstance(benchmarks.Single(type => type.Name == name))!).Run().ToList();
    figures.ForEach(figure => Console.WriteLine(figure));
    return figures.TrueForAll(figure => figure.IsWithinBudget) ? 0 : 1;
}

Console.WriteLine(Figure.Header);
var exitCode = 0;
foreach (var benchmark in benchmarks.Where(IsChosen))
{
    // The game's services and pools live as long as their process, so each benchmark gets one of its own.
    using var process = Process.Start("dotnet", [typeof(IBenchmark).Assembly.Location, Alone, benchmark.Name]);
    process.WaitForExit();
    exitCode |= process.ExitCode == 0 ? 0 : 1;
}
return exitCode;

bool IsChosen(Type type) =>
    args.Length == 0 || args.Any(part => type.Name.Contains(part, StringComparison.OrdinalIgnoreCase));
