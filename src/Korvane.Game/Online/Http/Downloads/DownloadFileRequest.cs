namespace Korvane.Game.Online.Http.Downloads;

/// <summary>One file to download into a path, with the entity tag of the copy the caller has.</summary>
public sealed class DownloadFileRequest
{
    private readonly TaskCompletionSource<DownloadFileResponse> completion = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    /// <param name="cancellationToken">Cancelling it completes the request as cancelled at once.</param>
    public DownloadFileRequest(string url, string path, string? eTag, CancellationToken cancellationToken)
    {
        (Url, Path, ETag, CancellationToken) = (url, path, eTag, cancellationToken);
        if (cancellationToken.CanBeCanceled)
            cancellationToken.Register(() => TrySetCanceled());
    }

    public string Url { get; }

    public string Path { get; }

    public string? ETag { get; }

    public CancellationToken CancellationToken { get; }

    public Task<DownloadFileResponse> Task => completion.Task;

    /// <summary>Only the first completion counts.</summary>
    public bool TrySetResult(DownloadFileResponse response) => completion.TrySetResult(response);

    public bool TrySetCanceled() => completion.TrySetCanceled();

    public bool TrySetException(Exception exception) => completion.TrySetException(exception);
}

/// <param name="Path">None unless the file was downloaded.</param>
public sealed record DownloadFileResponse(int ResponseCode, string? Path, string? ETag);
