namespace Korvane.Game.Framework.Hosting;

/// <summary>Orders plug-ins and life-cycle handlers: higher layers configure, run and launch first.</summary>
public enum AppHostLayer
{
    Application = 0,
    PreApplication = 10,
    PostInternal = 90,
    Internal = 100,
    Default = Application,
}
