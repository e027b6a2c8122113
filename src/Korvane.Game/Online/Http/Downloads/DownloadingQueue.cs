namespace Korvane.Game.Online.Http.Downloads;

/// <summary>Downloads files one at a time, first in first out, skipping those whose entity tag has not changed.</summary>
public sealed class DownloadingQueue(IHttpClient httpClient)
{
    private readonly Queue<DownloadFileRequest> queue = new();
    private CancellationToken executionCancellationToken;

    public bool InProgress { get; private set; }

    /// <summary>Given to the next run of the queue.</summary>
    public void SetExecutionCancellationToken(CancellationToken token) => executionCancellationToken = token;

    /// <summary>Starts a run when none is going.</summary>
    public void Enqueue(DownloadFileRequest request)
    {
        queue.Enqueue(request);
        if (!InProgress)
            _ = ExecuteAsync(executionCancellationToken);
    }

    public async Task ExecuteAsync(CancellationToken token)
    {
        InProgress = true;
        try
        {
            while (!token.IsCancellationRequested && queue.TryDequeue(out var request))
                await DownloadAsync(request, token);
        }
        finally
        {
            while (queue.TryDequeue(out var left))
                left.TrySetCanceled();
            InProgress = false;
        }
    }

    private async Task DownloadAsync(DownloadFileRequest request, CancellationToken token)
    {
        try
        {
            var download = httpClient.DownloadFile(request.Url, request.Path);
            // The client's headers are shared by its requests: a file without a tag must not carry the last one's.
            if (request.ETag is { } eTag)
                download.IfNonMatch(eTag);
            else
                download.Headers.Remove(HttpGetRequestExtensions.IfNoneMatchHeader);
            var response = await download.AddUniformRepeater().SendAsync(token);
            request.TrySetResult(
                response.ResponseCode switch
                {
                    HttpResponseCode.Ok => new(HttpResponseCode.Ok, response.OutputPath, response.ETag),
                    HttpResponseCode.NotModified => new(HttpResponseCode.NotModified, null, response.ETag),
                    var other => new(other, null, null),
                }
            );
        }
        catch (OperationCanceledException)
        {
            request.TrySetCanceled();
        }
        catch (Exception failure)
        {
            request.TrySetException(failure);
        }
    }
}
