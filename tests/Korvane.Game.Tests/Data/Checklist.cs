namespace Korvane.Game.Tests.Data;

/// <summary>Goes on after a failed check, so that one run names everything that is broken.</summary>
public sealed class Checklist : IDisposable
{
    private readonly List<string> problems = [];

    public void That(string subject, Action check)
    {
        try
        {
            check();
        }
        catch (Exception exception)
        {
            problems.Add($"{subject}: {exception.Message}");
        }
    }

    public void Dispose() => Assert.True(problems.Count == 0, string.Join('\n', problems));
}
