/*
 * Native window and mouse events are copied into a queue as SDL raises them, and Deliver later
 * drains that queue into the world's input and lifecycle. Keys and typed text take a shorter path:
 * the window's handlers put them into the input queue at once, so they can overtake a click that
 * still waits for Deliver.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Korvane.Engine;
using Korvane.Engine.Input;
using GameWindow = Microsoft.Xna.Framework.GameWindow;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Korvane.Desktop;

/// <summary>
/// Passes the mouse, the keys and the window's state on to a world. The mouse is read from the native events, because
/// the framework only reports its state once a frame and so loses a quick click.
/// </summary>
internal sealed class WindowEvents : IDisposable
{
    private const byte LeftButton = 1;
    private const byte RightButton = 3;

    /// <summary>
    /// Concurrent because SDL may call a watch from another thread than the one that runs Deliver.
    /// </summary>
    private readonly ConcurrentQueue<SdlEvent> pending = new();
    /// <summary>
    /// Held in a field so that the delegate is not collected while native code can call it, and so
    /// that Dispose removes the same one.
    /// </summary>
    private readonly Sdl.EventWatch watch;
    private readonly World world;

    public unsafe WindowEvents(GameWindow window, World world)
    {
        this.world = world;
        watch = (_, sdlEvent) =>
        {
            // Copies the event, as the pointer is good only during the callback.
            pending.Enqueue(*sdlEvent);
            return 0;
        };
        Sdl.AddEventWatch(watch);

        window.KeyDown += (_, press) => Forward(press.Key, Input.PressKey);
        window.KeyUp += (_, release) => Forward(release.Key, Input.ReleaseKey);
        window.TextInput += (_, typed) =>
        {
            // Enter and Backspace can also arrive as control characters; they count as keys,
            // through Forward, and not as text.
            if (!char.IsControl(typed.Character))
                Input.Type(typed.Character);
        };
    }

    private InputQueue Input => world.Input.Queue;

    /// <summary>Hands over all that happened since the last call.</summary>
    public void Deliver()
    {
        // Oldest first, so a press and release within one frame both arrive, in that order.
        while (pending.TryDequeue(out var next))
        {
            // Window rows count down from the top, the world's up from the bottom: at a height of
            // 600, row 0 becomes 599 and row 599 becomes 0.
            var position = new Vector2(next.X, world.Display.Height - 1 - next.Y);
            switch (next.Type)
            {
                case SdlEventType.MouseMotion:
                    Input.MovePointer(position);
                    break;
                case SdlEventType.MouseDown when next.Button == LeftButton:
                    Input.PressPointer(position);
                    break;
                case SdlEventType.MouseDown when next.Button == RightButton:
                    Input.PressRightButton();
                    break;
                case SdlEventType.MouseUp when next.Button == LeftButton:
                    Input.ReleasePointer(position);
                    break;
                case SdlEventType.MouseWheel:
                    Input.TurnWheel(next.WheelNotches);
                    break;
                case SdlEventType.Window when next.Change is WindowChange.FocusGained or WindowChange.FocusLost:
                    world.Lifecycle.NotifyFocus(next.Change == WindowChange.FocusGained);
                    break;
                // The range relies on the order of the enum's values. Within it only Minimized
                // pauses; the rest resume.
                case SdlEventType.Window when next.Change is >= WindowChange.Minimized and <= WindowChange.Restored:
                    world.Lifecycle.NotifyPause(next.Change == WindowChange.Minimized);
                    break;
            }
        }
    }

    public void Dispose() => Sdl.RemoveEventWatch(watch);

    private static void Forward(Keys pressed, Action<Key> report)
    {
        // A key without a counterpart here gives null and is dropped.
        Key? key = pressed switch
        {
            Keys.Escape => Key.Escape,
            Keys.F1 => Key.F1,
            Keys.F2 => Key.F2,
            Keys.Enter => Key.Enter,
            Keys.Back => Key.Backspace,
            _ => null,
        };
        if (key is { } known)
            report(known);
    }
}
