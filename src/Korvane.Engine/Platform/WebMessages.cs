using System.Text;

namespace Korvane.Engine.Platform;

/// <summary>A request to an http or https address.</summary>
public sealed record WebRequest(string Url)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>A request with a body is a POST; any other is a GET.</summary>
    public byte[]? Body { get; init; }
}

/// <summary>The outcome of a request. Every status is passed up as it came, and header names are case-blind.</summary>
public sealed record WebResponse(int Status, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>The status of a request that nobody answered.</summary>
    public const int NoAnswer = -1;

    /// <summary>Why there was no answer; none when there was one, whatever its status.</summary>
    public string? NetworkError { get; private init; }

    public string Text => Encoding.UTF8.GetString(Body);

    public static WebResponse Unanswered(string reason) =>
        new(NoAnswer, new Dictionary<string, string>(), []) { NetworkError = reason };
}
