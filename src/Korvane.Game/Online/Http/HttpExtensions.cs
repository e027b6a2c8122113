/*
 * Fluent helpers over the HTTP interfaces: a caller sets headers and query parameters on a request
 * through chained calls, then sends it. They keep no state and write straight into the tables that
 * the request or client exposes. A request's header table is its client's own, so a header set
 * through a request stays for that client's later requests, while parameters belong to the one
 * request.
 */
using System.Globalization;

namespace Korvane.Game.Online.Http;

public static class HttpOperationExtensions
{
    /// <summary>
    /// Sends with a token that is never cancelled, so the caller cannot stop a wait or a retry.
    /// </summary>
    public static Task<T> SendAsync<T>(this IHttpOperation<T> operation) => operation.SendAsync(CancellationToken.None);
}

/// <summary>Each returns the request, so that calls chain.</summary>
public static class HttpRequestExtensions
{
    public const string AuthorizationHeader = "Authorization";

    /// <summary>An absent value changes nothing.</summary>
    public static TRequest SetHeader<TRequest>(this TRequest request, string key, string? value)
        where TRequest : IHttpRequestBase
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value is not null)
            request.Headers[key] = value;
        return request;
    }

    public static string? GetHeader(this IHttpRequestBase request, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return request.Headers.TryGetValue(key, out var value) ? value : null;
    }

    public static string? GetParameter(this IHttpRequestBase request, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return request.Parameters.TryGetValue(key, out var value) ? value : null;
    }

    /// <summary>An absent value changes nothing.</summary>
    public static TRequest SetParameter<TRequest>(this TRequest request, string key, string? value)
        where TRequest : IHttpRequestBase
    {
        ArgumentNullException.ThrowIfNull(key);
        if (value is not null)
            request.Parameters[key] = value;
        return request;
    }

    /// <summary>
    /// Formats with the invariant culture, so the query does not change with the device's regional
    /// settings.
    /// </summary>
    public static TRequest SetParameter<TRequest>(this TRequest request, string key, int value)
        where TRequest : IHttpRequestBase => request.SetParameter(key, value.ToString(CultureInfo.InvariantCulture));

    public static TRequest UseAuthorizationHeader<TRequest>(this TRequest request)
        where TRequest : IHttpRequestBase
    {
        // A missing or empty client value is skipped, so no blank authorization header is written.
        if (request.HttpClient.GetHeader(AuthorizationHeader) is { Length: > 0 } authorization)
            request.Headers[AuthorizationHeader] = authorization;
        return request;
    }
}

public static class HttpClientExtensions
{
    public static string? GetHeader(this IHttpClient client, string key) =>
        client.Headers.TryGetValue(key, out var value) ? value : null;

    /// <summary>
    /// Replaces an earlier value. Headers are copied when a request is sent, so requests created
    /// before this call but not yet sent carry it too.
    /// </summary>
    public static void SetHeader(this IHttpClient client, string key, string value) => client.Headers[key] = value;

    /// <summary>
    /// The token is not encoded here, so it must already be in the form the header takes.
    /// </summary>
    public static void SetBasicAuthorizationToken(this IHttpClient client, string token) =>
        client.SetHeader(HttpRequestExtensions.AuthorizationHeader, $"Basic {token}");
}

public static class HttpGetRequestExtensions
{
    public const string IfNoneMatchHeader = "If-None-Match";

    /// <summary>
    /// Takes the tag without quotes, as responses give it, and puts them back: abc goes out as
    /// "abc".
    /// </summary>
    public static IHttpGetRequest IfNonMatch(this IHttpGetRequest request, string eTag) =>
        request.SetHeader(IfNoneMatchHeader, $"\"{eTag}\"");
}

public static class HttpDownloadFileRequestExtensions
{
    public static IHttpDownloadFileRequest IfNonMatch(this IHttpDownloadFileRequest request, string eTag) =>
        request.SetHeader(HttpGetRequestExtensions.IfNoneMatchHeader, $"\"{eTag}\"");
}

public static class HttpResponseExtensions
{
    public static string? GetHeader(this IHttpResponse response, string key) => response.Headers.GetValueOrDefault(key);
}
