namespace Korvane.Game.Ads.Contracts;

/// <summary>The outcome of loading, showing, hiding or asking for an ad.</summary>
public enum AdActionResultType
{
    Error,

    /// <summary>Loaded, shown, or watched to the end and closed.</summary>
    Success,

    /// <summary>A full-screen ad was closed before its end.</summary>
    Skip,
    NoInternet,
    NotAvailable,
}
