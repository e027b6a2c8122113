namespace Korvane.Game.Online.Http;

/// <summary>A client bound to one endpoint, with headers that every request it makes carries.</summary>
public interface IHttpClient
{
    IDictionary<string, string> Headers { get; }

    IHttpGetRequest Get(string url);

    IHttpPostRequest Post(string url, string? postData = null);

    IHttpDownloadFileRequest DownloadFile(string url, string outputPath);
}

/// <summary>Something that is sent each time it is awaited.</summary>
public interface IHttpOperation<T>
{
    Task<T> SendAsync(CancellationToken cancellationToken);
}

/// <summary>A request that is not sent yet. Its headers are its client's.</summary>
public interface IHttpRequest<T> : IHttpOperation<T>, IHttpRequestBase;

/// <summary>What a request is, apart from what its answer will be.</summary>
public interface IHttpRequestBase
{
    IHttpClient HttpClient { get; }

    IDictionary<string, string> Headers { get; }

    /// <summary>In the order in which they were first set.</summary>
    IDictionary<string, string> Parameters { get; }

    string Url { get; }
}

public interface IHttpGetRequest : IHttpRequest<IHttpGetResponse>;

public interface IHttpPostRequest : IHttpRequest<IHttpPostResponse>
{
    string PostData { get; set; }
}

public interface IHttpDownloadFileRequest : IHttpRequest<IHttpDownloadFileResponse>
{
    string OutputPath { get; }
}

/// <summary>Whatever the status: an error status is an answer, not a failure.</summary>
public interface IHttpResponse
{
    int ResponseCode { get; }

    IReadOnlyDictionary<string, string> Headers { get; }
}

public interface IHttpGetResponse : IHttpResponse
{
    /// <summary>Without its quotes.</summary>
    string? ETag { get; }

    string? Body { get; }
}

public interface IHttpPostResponse : IHttpResponse
{
    string? ETag { get; }

    string? Body { get; }
}

public interface IHttpDownloadFileResponse : IHttpResponse
{
    string? ETag { get; }

    string OutputPath { get; }
}

/// <summary>The statuses that callers test for.</summary>
public static class HttpResponseCode
{
    public const int Ok = 200;
    public const int NotModified = 304;
    public const int BadRequest = 400;
}
