using System.Text;
using Korvane.Engine.Platform;

namespace Korvane.Game.Online.Http;

/// <summary>What the three kinds of request share: the client's headers, the query, and the sending.</summary>
public abstract class HttpRequest<T>(EngineHttpClient client, string url) : IHttpRequest<T>
{
    /// <summary>The request is looked at this often, in seconds of unscaled game time.</summary>
    public const float PollInterval = 0.1f;

    private const string NetworkException = "Network exception";

    public IHttpClient HttpClient => client;

    /// <summary>The client's own table, so a header set here goes with every later request of the client.</summary>
    public IDictionary<string, string> Headers => client.Headers;

    public IDictionary<string, string> Parameters => field ??= new OrderedDictionary<string, string>();

    public string Url => url;

    /// <summary>Keys and values are percent-encoded, so that a value can never add a parameter or end the query.</summary>
    public string UrlWithParameters =>
        Parameters.Count == 0
            ? Url
            : $"{Url}?{string.Join('&', Parameters.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"))}";

    public abstract Task<T> SendAsync(CancellationToken cancellationToken);

    /// <summary>Completes with whatever status came back; only a cancellation ends it otherwise, and aborts the request.</summary>
    protected async Task<WebResponse> ExchangeAsync(
        byte[]? body,
        CancellationToken cancellationToken,
        string? defaultContentType = null
    )
    {
        using var abort = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var headers = new Dictionary<string, string>(Headers, StringComparer.OrdinalIgnoreCase);
        if (defaultContentType is not null)
            headers.TryAdd("Content-Type", defaultContentType);
        var request = new WebRequest(UrlWithParameters)
        {
            Headers = headers,
            Body = body,
            MaxBodyBytes = client.MaxResponseBytes,
        };
        var sending = World.Current.Platform.Web.SendAsync(request, abort.Token);
        try
        {
            while (!sending.IsCompleted)
                await Wait.UnscaledSeconds(PollInterval, cancellationToken);
        }
        catch
        {
            abort.Cancel();
            throw;
        }

        var response = await sending;
        // The address without its query, which may carry ids; an offline game is not at fault, so says nothing.
        if (response.NetworkError is { } reason && !response.WasOffline)
            Log.Warning($"{NetworkException}: {(body is null ? "GET" : "POST")} {Url.Split('?')[0]}: {reason}.");
        return response;
    }

    /// <summary>The entity tag loses its quotes.</summary>
    protected static Dictionary<string, string> HeadersOf(WebResponse response)
    {
        var headers = new Dictionary<string, string>(response.Headers, StringComparer.OrdinalIgnoreCase);
        if (headers.TryGetValue(HttpResponse.ETagHeader, out var tag))
            headers[HttpResponse.ETagHeader] = tag.Trim('"');
        return headers;
    }

    protected static string? BodyOf(WebResponse response) =>
        response.Body.Length == 0 && response.NetworkError is not null ? null : Encoding.UTF8.GetString(response.Body);
}

public sealed class HttpGetRequest(EngineHttpClient client, string url)
    : HttpRequest<IHttpGetResponse>(client, url),
        IHttpGetRequest
{
    public override async Task<IHttpGetResponse> SendAsync(CancellationToken cancellationToken)
    {
        var response = await ExchangeAsync(null, cancellationToken);
        return new HttpGetResponse(response.Status, HeadersOf(response), BodyOf(response));
    }
}

/// <summary>Without a "Content-Type" header the body goes as JSON.</summary>
public sealed class HttpPostRequest(EngineHttpClient client, string url)
    : HttpRequest<IHttpPostResponse>(client, url),
        IHttpPostRequest
{
    public const string DefaultContentType = "application/json";

    public string PostData { get; set; } = "";

    public override async Task<IHttpPostResponse> SendAsync(CancellationToken cancellationToken)
    {
        var response = await ExchangeAsync(Encoding.UTF8.GetBytes(PostData), cancellationToken, DefaultContentType);
        return new HttpPostResponse(response.Status, HeadersOf(response), BodyOf(response));
    }
}

/// <summary>Keeps the file for a status of 400 or below other than 304, and deletes it otherwise or on cancellation.</summary>
public sealed class HttpDownloadFileRequest(EngineHttpClient client, string url, string outputPath)
    : HttpRequest<IHttpDownloadFileResponse>(client, url),
        IHttpDownloadFileRequest
{
    public string OutputPath => outputPath;

    public override async Task<IHttpDownloadFileResponse> SendAsync(CancellationToken cancellationToken)
    {
        try
        {
            var response = await ExchangeAsync(null, cancellationToken);
            if (response.Status is HttpResponseCode.NotModified or > HttpResponseCode.BadRequest or < 0)
                File.Delete(OutputPath);
            else
                await File.WriteAllBytesAsync(OutputPath, response.Body, cancellationToken);
            return new HttpDownloadFileResponse(response.Status, HeadersOf(response), OutputPath);
        }
        catch
        {
            File.Delete(OutputPath);
            throw;
        }
    }
}
