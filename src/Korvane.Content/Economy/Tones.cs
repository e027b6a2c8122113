namespace Korvane.Content.Economy;

/// <summary>The three SVG colours of one material, lit from above.</summary>
internal sealed record Tones(string Light, string Base, string Shade);
