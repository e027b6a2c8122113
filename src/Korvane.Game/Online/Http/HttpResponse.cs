/*
 * Holds the answers to the three kinds of request: a base class keeps the status and headers, and
 * each subclass adds the text body or the path of the download.
 */
namespace Korvane.Game.Online.Http;

/// <summary>A status and headers; a response given no headers has an empty table.</summary>
public abstract class HttpResponse(int responseCode, IReadOnlyDictionary<string, string>? headers) : IHttpResponse
{
    public const string ETagHeader = "ETag";

    public int ResponseCode => responseCode;

    public IReadOnlyDictionary<string, string> Headers { get; } = headers ?? new Dictionary<string, string>();

    /// <summary>
    /// Null without the header. The request trimmed the quotes when it built the table.
    /// </summary>
    public string? ETag => Headers.GetValueOrDefault(ETagHeader);
}

public sealed class HttpGetResponse(int responseCode, IReadOnlyDictionary<string, string>? headers, string? body)
    : HttpResponse(responseCode, headers),
        IHttpGetResponse
{
    /// <summary>
    /// Null when a network error left no bytes; an empty answer without an error gives an empty
    /// string.
    /// </summary>
    public string? Body => body;
}

public sealed class HttpPostResponse(int responseCode, IReadOnlyDictionary<string, string>? headers, string? body)
    : HttpResponse(responseCode, headers),
        IHttpPostResponse
{
    public string? Body => body;
}

public sealed class HttpDownloadFileResponse(
    int responseCode,
    IReadOnlyDictionary<string, string>? headers,
    string outputPath
) : HttpResponse(responseCode, headers), IHttpDownloadFileResponse
{
    /// <summary>
    /// Set whatever the status, even when the request has deleted the file, so test the code first.
    /// </summary>
    public string OutputPath => outputPath;
}
