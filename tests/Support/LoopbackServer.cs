/*
 * Answers HTTP requests on a loopback port so that client code can be tested over real sockets.
 * AcceptAsync starts a ServeAsync for each connection, which reads one request, records it in
 * Requests, asks the answer function for a reply, writes it and closes the connection. Connections
 * are served side by side, so the answer function can run on several threads at once. Dispose
 * cancels the token that the accept loop, stalled replies and raw writers share.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Korvane.Testing;

/// <summary>A real HTTP server on this machine that answers from a function and keeps what it was asked.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly Func<Request, Reply?> answer;

    /// <param name="answer">Runs on a worker thread. Without a reply the server stalls.</param>
    public LoopbackServer(Func<Request, Reply?> answer)
    {
        this.answer = answer;
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started, so the address is built after this.
        listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Without a final slash.</summary>
    public string Address { get; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        // Serving is not awaited, so a stalled connection does not hold up the next one.
        while (!closing.IsCancellationRequested)
            _ = ServeAsync(await listener.AcceptTcpClientAsync(closing.Token));
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var stream = client.GetStream();
        // Latin-1 turns each byte into one character, so Content-Length, which counts bytes, can
        // be used to count characters. ReadAsync later turns the body back into bytes and decodes
        // them as UTF-8.
        var request = await ReadAsync(new StreamReader(stream, Encoding.Latin1));
        // Recorded before the reply is made, so a client that has its answer can already find its
        // request here.
        Requests.Enqueue(request);
        if (answer(request) is not { } reply)
        {
            // Keeps the connection open without a word until Dispose cancels the wait.
            await Task.Delay(Timeout.Infinite, closing.Token);
            return;
        }

        if (reply.Raw is { } raw)
        {
            try
            {
                await raw(stream, closing.Token);
            }
            catch (Exception exception) when (exception is IOException or OperationCanceledException) { }
            // A client that hangs up or a server that is being disposed is an ordinary end for a
            // raw writer.
            return;
        }

        var body = Encoding.UTF8.GetBytes(reply.Body);
        var headers = string.Concat(reply.Headers.Select(header => $"{header.Name}: {header.Value}\r\n"));
        // The length is that of the encoded bytes, not of the string: "é" counts as 2. The client
        // is told not to reuse the connection, as only one request is read from it.
        var head = $"HTTP/1.1 {reply.Status} -\r\n{headers}Content-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync((byte[])[.. Encoding.Latin1.GetBytes(head), .. body]);
    }

    private static async Task<Request> ReadAsync(StreamReader reader)
    {
        var start = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new Request(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    public sealed record Request(
        string Method,
        string Target,
        IReadOnlyDictionary<string, string> Headers,
        string Body
    );

    public sealed record Reply(int Status, string Body = "", params (string Name, string Value)[] Headers)
    {
        /// <summary>Writes the whole answer, head and all, in place of the status, headers and body.</summary>
        public Func<Stream, CancellationToken, Task>? Raw { get; init; }

        public static Reply Redirect(string location) => new(302, "", ("Location", location));
    }
}
