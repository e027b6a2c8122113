namespace Korvane.Game.Foundation.Localization;

/// <summary>The ids of the pictures that can stand inside a text.</summary>
public sealed class TextSpriteIds : ConstantsContainer<TextSpriteIds, string>
{
    public const string SoftCurrency = "0";
    public const string HardCurrency = "1";
}
