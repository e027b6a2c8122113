using Korvane.Engine.Timing;

namespace Korvane.Engine.Scenes;

/// <summary>A component that is called every frame while it is active and enabled.</summary>
public interface IFrameListener
{
    void Frame(float deltaTime);
}

/// <summary>A component that is called every fixed step, before physics, while it is active and enabled.</summary>
public interface IFixedStepListener
{
    void FixedStep(float fixedDeltaTime);
}

/// <summary>A component that is called every frame after tweens and animators, and before cameras.</summary>
public interface ILateFrameListener
{
    void LateFrame(float deltaTime);
}

/// <summary>The running components of a world, by the calls they take, in the order they were enabled.</summary>
internal sealed class FrameListeners
{
    private readonly CallbackList<Component> newcomers = new();
    private readonly CallbackList<IFrameListener> frame = new();
    private readonly CallbackList<IFixedStepListener> fixedStep = new();
    private readonly CallbackList<ILateFrameListener> lateFrame = new();

    public void Add(Component component, bool needsFirstFrame)
    {
        if (needsFirstFrame)
        {
            newcomers.Add(component);
            return;
        }
        if (component is IFrameListener frameListener)
            frame.Add(frameListener);
        if (component is IFixedStepListener fixedStepListener)
            fixedStep.Add(fixedStepListener);
        if (component is ILateFrameListener lateFrameListener)
            lateFrame.Add(lateFrameListener);
    }

    public void Remove(Component component)
    {
        newcomers.Remove(component);
        if (component is IFrameListener frameListener)
            frame.Remove(frameListener);
        if (component is IFixedStepListener fixedStepListener)
            fixedStep.Remove(fixedStepListener);
        if (component is ILateFrameListener lateFrameListener)
            lateFrame.Remove(lateFrameListener);
    }

    public void FixedStep(float step) => Call(fixedStep, step, static (listener, time) => listener.FixedStep(time));

    public void Frame(float deltaTime) => Call(frame, deltaTime, static (listener, time) => listener.Frame(time));

    public void LateFrame(float deltaTime) =>
        Call(lateFrame, deltaTime, static (listener, time) => listener.LateFrame(time));

    private void Call<T>(CallbackList<T> listeners, float time, Action<T, float> call)
        where T : class
    {
        AdmitNewcomers();
        listeners.CallEach(time, call);
    }

    private void AdmitNewcomers()
    {
        foreach (var component in newcomers)
        {
            newcomers.Remove(component);
            Add(component, needsFirstFrame: false);
            component.RunFirstFrame();
        }
    }
}
