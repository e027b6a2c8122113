namespace Korvane.Game.Foundation.Vfx;

/// <summary>An effect was asked for something that it is not set up for.</summary>
public sealed class ParticleSystemException(string? message = null) : Exception(message);

/// <summary>An effect was given no id where one was needed.</summary>
public sealed class WrapperIdCannotBeNullException(string objectName)
    : Exception($"Wrapper Id can't be null. Asset id \"{objectName}\".");
