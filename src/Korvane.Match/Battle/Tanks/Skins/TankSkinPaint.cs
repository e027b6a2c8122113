using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;

namespace Korvane.Game.Battle.Tanks.Skins;

/// <summary>The colours of a skin that change: its side's markings, and the glare of a hit.</summary>
public sealed class TankSkinPaint : Component
{
    /// <summary>Drawn in white and greys.</summary>
    public required IReadOnlyList<Renderer> Markings { get; init; }

    /// <summary>Glowing copies of the skin's parts, switched off between hits.</summary>
    public required IReadOnlyList<Renderer> Glare { get; init; }

    public required float FlashDuration { get; init; }

    public void SetTeamColor(Color color)
    {
        foreach (var marking in Markings)
            marking.Color = color;
    }

    public void Flash()
    {
        Tween.KillAll(this);
        Tween.Value(1, 0, FlashDuration, SetGlare).Eased(Ease.InQuad).OwnedBy(this);
    }

    public void Deinitialize() => Tween.KillAll(this);

    private void SetGlare(float strength)
    {
        for (var i = 0; i < Glare.Count; i++)
            (Glare[i].Color, Glare[i].IsEnabled) = (Glare[i].Color.WithAlpha(strength), strength > 0);
    }
}
