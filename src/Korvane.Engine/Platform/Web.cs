namespace Korvane.Engine.Platform;

/// <summary>Makes web requests off the main thread. Without a client, nothing leaves the machine.</summary>
public sealed class Web(HttpClient? client = null)
{
    private int inFlight;

    public bool IsReachable => client is not null;

    /// <summary>Requests sent and not yet answered, aborted or timed out.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>
    /// Never fails: a bad address, a refusal or a time-out gives <see cref="WebResponse.NoAnswer"/>. The token aborts
    /// the request and cancels the task. The task needs no frames to complete, so it may be polled.
    /// </summary>
    public Task<WebResponse> SendAsync(WebRequest request, CancellationToken token = default)
    {
        if (client is null || !TryParseAddress(request.Url, out var address))
            return Task.FromResult(WebResponse.Unanswered("There is no connection to that address."));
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
        try
        {
            using var message = ToMessage(address, request);
            using var reply = await client.SendAsync(message, token);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, value) in reply.Headers.NonValidated.Concat(reply.Content.Headers.NonValidated))
                headers[name] = value.ToString();
            return new WebResponse((int)reply.StatusCode, headers, await reply.Content.ReadAsByteArrayAsync(token));
        }
        catch (Exception exception) when (!token.IsCancellationRequested)
        {
            return WebResponse.Unanswered(exception.Message);
        }
    }

    private static HttpRequestMessage ToMessage(Uri address, WebRequest request)
    {
        var message = request.Body is { } body
            ? new HttpRequestMessage(HttpMethod.Post, address) { Content = new ByteArrayContent(body) }
            : new HttpRequestMessage(HttpMethod.Get, address);
        foreach (var (name, value) in request.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header '{name}' holds a line break.");
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }
}
