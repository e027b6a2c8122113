using System.Text;

namespace Korvane.Engine.Platform;

/// <summary>A request to an http or https address.</summary>
public sealed record WebRequest(string Url)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>Fits a document of settings; a request that fetches more or less says so.</summary>
    public const int DefaultMaxBodyBytes = 1 << 20;

    /// <summary>A request with a body is a POST; any other is a GET.</summary>
    public byte[]? Body { get; init; }

    /// <summary>A longer answer is not read past this, and counts as no answer.</summary>
    public int MaxBodyBytes { get; init; } = DefaultMaxBodyBytes;
}

/// <summary>The outcome of a request. Every status is passed up as it came, and header names are case-blind.</summary>
public sealed record WebResponse(int Status, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>The status of a request that nobody answered.</summary>
    public const int NoAnswer = -1;

    /// <summary>Why there was no answer; none when there was one, whatever its status.</summary>
    public string? NetworkError { get; private init; }

    /// <summary>
    /// Nothing was sent, since the game was started with no server to talk to, or the service has no server of its own:
    /// neither is a fault to speak of.
    /// </summary>
    public bool WasOffline { get; private init; }

    public string Text => Encoding.UTF8.GetString(Body);

    public static WebResponse Unanswered(string reason) =>
        new(NoAnswer, new Dictionary<string, string>(), []) { NetworkError = reason };

    public static WebResponse Offline() => Unanswered("the game is offline") with { WasOffline = true };

    /// <summary>A service whose setting is absent asks for a bare path, which no server answers.</summary>
    public static WebResponse Unaddressed() => Unanswered("the service has no server") with { WasOffline = true };
}
