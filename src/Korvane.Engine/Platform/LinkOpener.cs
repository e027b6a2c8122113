using System.ComponentModel;
using System.Diagnostics;

namespace Korvane.Engine.Platform;

/// <summary>
/// Shows a web page outside the game. Without a browser it only goes through the motions; a browser says whether it
/// started.
/// </summary>
public sealed class LinkOpener(Func<Uri, bool>? browser = null)
{
    /// <summary>
    /// Opens an absolute http(s) address and refuses anything else; false when the address was refused or no browser
    /// started. Either way the game then hears that it lost the focus and got it back, because callers wait for the
    /// player's return.
    /// </summary>
    public bool Open(string? url)
    {
        var isWebAddress = Web.TryParseAddress(url, out var address);
        var isOpened = isWebAddress && (browser?.Invoke(address!) ?? true);
        if (!isWebAddress)
            Log.Warning("A link was not opened, because it is not an http or https address.");

        var world = World.Current;
        world.MainThread.Post(() =>
        {
            world.Lifecycle.NotifyFocus(false);
            world.MainThread.Post(() => world.Lifecycle.NotifyFocus(true));
        });
        return isOpened;
    }

    /// <summary>Hands the address to the system's opener as one argument, never through a shell.</summary>
    public static bool SystemBrowser(Uri address)
    {
        var opener =
            OperatingSystem.IsWindows() ? "explorer.exe"
            : OperatingSystem.IsMacOS() ? "open"
            : "xdg-open";
        try
        {
            Process.Start(new ProcessStartInfo(opener, [address.AbsoluteUri]))?.Dispose();
            return true;
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"No browser could be started: {exception.Message}");
            return false;
        }
    }
}
