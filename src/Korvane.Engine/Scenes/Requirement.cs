using System.Runtime.CompilerServices;

namespace Korvane.Engine.Scenes;

/// <summary>For state that exists only between a component's set-up and its tear-down.</summary>
public static class Requirement
{
    /// <summary>Written as <c>get => field.Required();</c>, so that an early read names the property.</summary>
    public static T Required<T>(this T? value, [CallerMemberName] string member = "")
        where T : class =>
        value ?? throw new InvalidOperationException($"{member} is not available: its owner is not initialized.");
}
