using System.Net;

namespace Korvane.Engine.Platform;

/// <summary>
/// Makes web requests off the main thread. Without a handler, nothing leaves the machine. A redirect is followed only
/// to the same scheme, host and port, a few times at most; an answer is read only up to its request's limit, and only
/// for as long as <see cref="AnswerTimeout"/>.
/// </summary>
public sealed class Web : IDisposable
{
    public const int MaxRedirects = 3;

    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(20);

    private readonly HttpClient? client;
    private int inFlight;

    /// <param name="handler">Made to follow no redirect itself: that is left to the rules above.</param>
    public Web(SocketsHttpHandler? handler = null)
    {
        if (handler is null)
            return;
        handler.AllowAutoRedirect = false;
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public bool IsReachable => client is not null;

    /// <summary>Requests sent and not yet answered, aborted or timed out.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>
    /// Never fails: a bad address, a refusal or a time-out gives <see cref="WebResponse.NoAnswer"/>. The token aborts
    /// the request and cancels the task. The task needs no frames to complete, so it may be polled.
    /// </summary>
    public Task<WebResponse> SendAsync(WebRequest request, CancellationToken token = default)
    {
        if (client is null)
            return Task.FromResult(WebResponse.Offline());
        if (request.Url.Length == 0 || request.Url[0] == '/')
            return Task.FromResult(WebResponse.Unaddressed());
        if (!TryParseAddress(request.Url, out var address))
            return Task.FromResult(WebResponse.Unanswered("it is not an http or https address"));
        // Counted from the call, not from when a pool thread takes it up: on a busy machine that can be seconds, and
        // a caller who waits on the count must not see a request that is out as none at all. The delegate always
        // runs, so that the count always comes down; the token cancels the exchange inside it.
        Interlocked.Increment(ref inFlight);
        return Task.Run(() => CountedAsync(client, address, request, token), CancellationToken.None);
    }

    private async Task<WebResponse> CountedAsync(
        HttpClient client,
        Uri address,
        WebRequest request,
        CancellationToken token
    )
    {
        try
        {
            return await ExchangeAsync(client, address, request, token);
        }
        finally
        {
            Interlocked.Decrement(ref inFlight);
        }
    }

    /// <summary>
    /// Reads a "file://" or "jar:file://" address at once. It is apart from <see cref="SendAsync"/> so that an address
    /// which came from a server can never name a local file.
    /// </summary>
    public static WebResponse ReadLocal(string url)
    {
        if (
            !Uri.TryCreate(
                url.StartsWith("jar:", StringComparison.Ordinal) ? url[4..] : url,
                UriKind.Absolute,
                out var address
            ) || !address.IsFile
        )
            return WebResponse.Unanswered($"'{url}' is not the address of a file.");
        try
        {
            return new WebResponse(200, new Dictionary<string, string>(), File.ReadAllBytes(address.LocalPath));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return WebResponse.Unanswered(exception.Message);
        }
    }

    /// <summary>Accepts only an absolute http or https address.</summary>
    public static bool TryParseAddress(
        string? url,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? address
    ) => Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    private static async Task<WebResponse> ExchangeAsync(
        HttpClient client,
        Uri address,
        WebRequest request,
        CancellationToken token
    )
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(token);
        deadline.CancelAfter(AnswerTimeout);
        try
        {
            var at = address;
            var body = request.Body;
            for (var hop = 0; ; hop++)
            {
                using var message = ToMessage(at, request, body);
                using var reply = await client.SendAsync(
                    message,
                    HttpCompletionOption.ResponseHeadersRead,
                    deadline.Token
                );
                if (IsRedirect(reply.StatusCode) && reply.Headers.Location is { } location)
                {
                    var next = location.IsAbsoluteUri ? location : new Uri(at, location);
                    if (!IsSameOrigin(next, address))
                        return WebResponse.Unanswered(
                            $"it was redirected to another host, {next.Scheme}://{next.Authority}, which is not followed"
                        );
                    if (hop == MaxRedirects)
                        return WebResponse.Unanswered($"it was redirected more than {MaxRedirects} times");
                    // As browsers do: only 307 and 308 send a form again, the others fetch the new address.
                    if (reply.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
                        body = null;
                    at = next;
                    continue;
                }

                var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                foreach (var (name, value) in reply.Headers.NonValidated.Concat(reply.Content.Headers.NonValidated))
                    headers[name] = value.ToString();
                var content = await ReadAsync(reply.Content, request.MaxBodyBytes, deadline.Token);
                return content is null
                    ? WebResponse.Unanswered(
                        $"its answer is more than {request.MaxBodyBytes} bytes long, and the rest was not read"
                    )
                    : new WebResponse((int)reply.StatusCode, headers, content);
            }
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return WebResponse.Unanswered($"no answer within {AnswerTimeout.TotalSeconds:0} s");
        }
        catch (Exception exception) when (!token.IsCancellationRequested)
        {
            return WebResponse.Unanswered(Describe(exception));
        }
    }

    private static bool IsRedirect(HttpStatusCode status) =>
        status
            is HttpStatusCode.MovedPermanently
                or HttpStatusCode.Found
                or HttpStatusCode.SeeOther
                or HttpStatusCode.TemporaryRedirect
                or HttpStatusCode.PermanentRedirect;

    private static bool IsSameOrigin(Uri next, Uri first) =>
        next.Scheme == first.Scheme
        && string.Equals(next.IdnHost, first.IdnHost, StringComparison.OrdinalIgnoreCase)
        && next.Port == first.Port;

    /// <returns>None when the body is longer than the limit; reading stops there.</returns>
    private static async Task<byte[]?> ReadAsync(HttpContent content, int limit, CancellationToken token)
    {
        if (content.Headers.ContentLength > limit)
            return null;
        await using var stream = await content.ReadAsStreamAsync(token);
        using var buffer = new MemoryStream();
        var chunk = new byte[Math.Min(limit + 1, 16 << 10)];
        int read;
        while ((read = await stream.ReadAsync(chunk, token)) > 0)
        {
            if (buffer.Length + read > limit)
                return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>One line: the failure and, where it says more, its cause.</summary>
    private static string Describe(Exception exception)
    {
        var text = exception.Message;
        if (
            exception.InnerException is { Message: { Length: > 0 } cause }
            && !text.Contains(cause, StringComparison.Ordinal)
        )
            text += " " + cause;
        return text.ReplaceLineEndings(" ");
    }

    private static HttpRequestMessage ToMessage(Uri address, WebRequest request, byte[]? body)
    {
        var message = body is not null
            ? new HttpRequestMessage(HttpMethod.Post, address) { Content = new ByteArrayContent(body) }
            : new HttpRequestMessage(HttpMethod.Get, address);
        foreach (var (name, value) in request.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header '{name}' holds a line break.");
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;
            // A header about the content, such as its type, goes with a GET too: on an empty body.
            var content = message.Content ?? new ByteArrayContent([]);
            if (content.Headers.TryAddWithoutValidation(name, value))
                message.Content = content;
        }
        return message;
    }

    public void Dispose() => client?.Dispose();
}
