namespace Korvane.Game.Online.Bridge;

/// <summary>One button of a host dialog. A button without a callback is still shown, and does nothing.</summary>
public sealed class ZkAndroidButtonOnPopup(string? label, Action? clickCallback, ButtonIndex index)
{
    public readonly string? label = label;
    public readonly Action? clickCallback = clickCallback;
    public readonly ButtonIndex index = index;
}

/// <summary>Where a button sits in a host dialog.</summary>
public enum ButtonIndex
{
    Positive,
    Negative,
    Neutral,
}
