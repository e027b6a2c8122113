using Korvane.Engine.Assets;
using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Battle.Teams;

/// <summary>What is shown, heard and felt of a tank, which depends on who plays it.</summary>
public sealed class TankPresentationSettings : DataAsset
{
    public bool IsControlsVisible { get; init; }
    public bool IsPerfectsVisible { get; init; }
    public bool IsAimTrajectoryVisible { get; init; }
    public bool IsAimInfoVisible { get; init; }
    public bool IsAffectSoundEnabled { get; init; }
    public bool IsTapticsEnabled { get; init; }
    public bool IsAudioAnnouncersEnabled { get; init; }
}

/// <summary>The presentation of the tanks that one kind of actor plays.</summary>
public sealed record PresentationSettingsByActorType(
    TankActorType ActorType,
    TankPresentationSettings PresentationSettings
);
