using Korvane.Engine.Cameras;

namespace Korvane.Game.Battle.Cameras;

/// <summary>The roles of a battle's cameras.</summary>
public enum InGameCameraType
{
    None = 0,
    Tank = 1,
    Weapon = 2,
    Death = 3,
    Intro_Level = 4,
    Intro_Opponent = 5,
    Intro_Player = 6,
    Bonus_Box = 7,
}

/// <summary>A camera of the level, and the priority it has while it is active.</summary>
public sealed record VirtualCameraInfo(InGameCameraType CameraType, VirtualCamera VirtualCamera, int ActivatedPriority);

/// <summary>The level has no camera in that role.</summary>
public sealed class VirtualCameraNotExistException(InGameCameraType cameraType)
    : Exception($"VirtualCamera of {cameraType} type not exist.");
