using Korvane.Engine.Platform;

namespace Korvane.Game.Online.Http;

/// <summary>Sends through the engine's web access, so that without a configured server nothing leaves the machine.</summary>
public sealed class EngineHttpClient(string endpoint) : IHttpClient
{
    public string Endpoint { get; } = endpoint.TrimEnd('/');

    public IDictionary<string, string> Headers { get; } =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    /// <summary>An answer longer than this is not read, and the request is one that nobody answered.</summary>
    public int MaxResponseBytes { get; init; } = WebRequest.DefaultMaxBodyBytes;

    public IHttpGetRequest Get(string url) => new HttpGetRequest(this, Complete(url));

    public IHttpPostRequest Post(string url, string? postData = null) =>
        new HttpPostRequest(this, Complete(url)) { PostData = postData ?? "" };

    public IHttpDownloadFileRequest DownloadFile(string url, string outputPath) =>
        new HttpDownloadFileRequest(this, Complete(url), outputPath);

    /// <summary>A path that begins with "/" is under the endpoint; anything else is a whole address.</summary>
    private string Complete(string url)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        return url[0] == '/' ? Endpoint + url : url;
    }
}
