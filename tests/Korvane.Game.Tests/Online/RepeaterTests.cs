/*
 * Tests the repeaters that wrap an HTTP operation and send it again after an error status. A
 * scripted operation answers from a fixed list of statuses and notes when each send happens, so
 * the test can compare the number of sends, the log lines and the real gaps with the expected
 * delays.
 */
using Korvane.Game.Online.Http;

namespace Korvane.Game.Tests.Online;

public sealed class RepeaterTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A plain uniform repeater tries once more and then hands back the error, so the third 500 is
    /// never asked for. The incremental one waits 1000, then 2000, and gives up after three sends.
    /// Capped at 1500, its second wait of 2000 is cut to 1500, and without a limit on tries it goes
    /// on until 399, which is no error. Neither 304 nor -1 is repeated.
    /// </summary>
    [Theory]
    [InlineData("uniform", "503,200", "1000", 200)]
    [InlineData("uniform", "500,500,500", "1000", 500)]
    [InlineData("uniform", "304", "", 304)]
    [InlineData("uniform", "-1", "", -1)]
    [InlineData("incremental", "500,500,500,500", "1000,2000", 500)]
    [InlineData("capped", "500,500,500,500,399", "1000,1500,1500,1500", 399)]
    [InlineData("endless", "500,500,500,200", "250,250,250", 200)]
    public void Error_statuses_are_sent_again_after_each_delay_until_the_repeater_gives_up(
        string kind,
        string statuses,
        string delays,
        int last
    )
    {
        var operation = new Scripted([.. statuses.Split(',').Select(int.Parse)]);
        IHttpOperation<IHttpGetResponse> policy = kind switch
        {
            "uniform" => operation.AddUniformRepeater(),
            "incremental" => operation.AddIncrementalRepeater(),
            "capped" => operation.AddIncrementalRepeater().SetMaxDelay(1500).MakeInfinity(),
            _ => operation.AddUniformRepeater().SetDelay(250).MakeInfinity(),
        };

        var response = world.Finish(policy.SendAsync());

        string[] expected = delays.Length == 0 ? [] : delays.Split(',');
        Assert.Equal(last, response.ResponseCode);
        Assert.Equal(expected.Length + 1, operation.Sends.Count);
        Assert.Equal(
            expected.Select(delay => $"[BaseRepeater] Retry to perform operation in {delay} milliseconds."),
            world.Entries.Select(entry => entry.Message)
        );
        // Pairing each send with the next gives one wait fewer than there are sends.
        var waits = operation.Sends.Zip(operation.Sends.Skip(1), (a, b) => b - a);
        Assert.All(
            waits.Zip(expected, (waited, delay) => (waited, int.Parse(delay) / 1000f)),
            pair => Assert.InRange(pair.waited, pair.Item2 - 0.01f, pair.Item2 + 0.2f)
        );
    }

    /// <summary>Answers with the next status each time, and notes the game time of each send.</summary>
    private sealed class Scripted(int[] statuses) : IHttpOperation<IHttpGetResponse>
    {
        public List<float> Sends { get; } = [];

        public Task<IHttpGetResponse> SendAsync(CancellationToken cancellationToken)
        {
            Sends.Add(Time.UnscaledElapsed);
            // Once the list is used up, its last status is repeated.
            IHttpGetResponse response = new HttpGetResponse(
                statuses[Math.Min(Sends.Count - 1, statuses.Length - 1)],
                null,
                ""
            );
            return Task.FromResult(response);
        }
    }
}
