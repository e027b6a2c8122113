using System.Diagnostics.CodeAnalysis;

namespace Korvane.Game.Foundation.Tasks;

/// <summary>The kind of every cancellation source that the game makes.</summary>
public sealed class EngineCancellationTokenSource : CancellationTokenSource;

/// <summary>Makes the one cancellation source that an owner of asynchronous work holds.</summary>
public static class CancellationTokenSourceFactory
{
    public static CancellationTokenSource CreateSource() => new EngineCancellationTokenSource();
}

/// <summary>Tear-down of a cancellation source that may be missing or gone already.</summary>
public static class CancellationTokenSourceExtensions
{
    public static bool IsDisposed([NotNullWhen(false)] this CancellationTokenSource? source)
    {
        try
        {
            return source?.Token is null;
        }
        catch (ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>The source is disposed even when one of its callbacks throws.</summary>
    public static void SafeCancelAndDispose(this CancellationTokenSource? source)
    {
        if (source.IsDisposed())
            return;
        using (source)
            source.Cancel();
    }
}
