namespace Korvane.Game.Framework.Platforms;

/// <summary>Facts fixed when the game is built.</summary>
public static class PlatformInfo
{
    public static AndroidTarget AndroidTarget => AndroidTarget.GooglePlay;
}

/// <summary>The store that a build is made for.</summary>
public enum AndroidTarget
{
    None,
    GooglePlay,
    Amazon,
    Samsung,
    Huawei,
}
