using Korvane.Engine.Ui;
using Korvane.Game.Data.Particles;
using Korvane.Game.DevTools;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Weapons.Affects;

namespace Korvane.Game.Ui.Hud.Affects;

/// <summary>The screen's effect for one kind of area. It is made when first wanted, and then only played and stopped.</summary>
public sealed class ScreenAnchorAffect
{
    private ParticleSystemWrapper? createdAffect;

    /// <summary>Whether the battle wants the effect, whatever the developer's switch says.</summary>
    private bool isMarkedAsActive;

    public required AffectType Type { get; init; }
    public required RectNode Anchor { get; init; }
    public required Template<ParticleSystemWrapper> AffectTemplate { get; init; }

    public bool IsPlaying { get; private set; }

    private static IParticleSystemsManager ParticleSystemsManager => CachedServices.ParticleSystemsManager;

    public void OnShow() => OverrideDevContentProperties.OnUiAffectsVfxStateChanged += Refresh;

    public void OnHidden()
    {
        OverrideDevContentProperties.OnUiAffectsVfxStateChanged -= Refresh;
        Kill();
    }

    public void Spawn()
    {
        isMarkedAsActive = true;
        Refresh();
    }

    public void Stop()
    {
        isMarkedAsActive = false;
        Refresh();
    }

    public void Kill()
    {
        if (createdAffect is { IsAlive: true })
            ParticleSystemsManager.Kill(createdAffect);
        (createdAffect, IsPlaying) = (null, false);
    }

    private void Refresh()
    {
        // The particle manager's cap may have retired the effect in a heavy volley.
        if (createdAffect is { IsAlive: false })
            (createdAffect, IsPlaying) = (null, false);

        var shouldPlay = isMarkedAsActive && OverrideDevContentProperties.EnableUiAffectsVfx;
        if (shouldPlay == IsPlaying)
            return;

        createdAffect ??=
            ParticleSystemsManager.Spawn(AffectTemplate, Anchor.SceneObject)
            ?? throw new InGameScreenException("Affect can not be spawn");
        if (shouldPlay)
            createdAffect.Play();
        else
            createdAffect.Stop();
        IsPlaying = shouldPlay;
    }
}
