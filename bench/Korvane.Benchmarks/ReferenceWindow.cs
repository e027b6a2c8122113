using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Korvane.Benchmarks;

/// <summary>
/// A bare window on the same framework and device settings as the game's, which clears each frame and may also draw
/// full-screen, filtered, alpha-blended layers: what the game's frames are weighed against, in the same run.
/// </summary>
internal sealed class ReferenceWindow : Microsoft.Xna.Framework.Game
{
    public const string Argument = "--reference";

    private const int SettlingFrames = 60;

    private readonly int layers;
    private readonly TimeSpan length;
    private readonly Stopwatch running = new();
    private readonly List<double> frameMilliseconds = [];
    private long frameStart;
    private int frames;
    private TimeSpan processorAtStart;
    private SpriteBatch? batch;
    private Texture2D? picture;

    private ReferenceWindow(int layers, int width, int height, TimeSpan length)
    {
        (this.layers, this.length) = (layers, length);
        (IsFixedTimeStep, TargetElapsedTime) = (true, TimeSpan.FromSeconds(1 / 60.0));
        IGraphicsDeviceManager graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        graphics.CreateDevice();
    }

    /// <summary>Runs a window and prints one line of what it cost: `korvane-benchmarks --reference LAYERS WxH SECONDS`.</summary>
    public static void Run(string[] arguments)
    {
        var size = arguments[2].Split('x').Select(int.Parse).ToArray();
        using var window = new ReferenceWindow(
            int.Parse(arguments[1]),
            size[0],
            size[1],
            TimeSpan.FromSeconds(double.Parse(arguments[3]))
        );
        window.Run();
        Console.WriteLine(window.Report());
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        // Half the window's size a side, so that every layer is filtered as it is stretched over the window.
        var (width, height) = (GraphicsDevice.Viewport.Width / 2, GraphicsDevice.Viewport.Height / 2);
        var pixels = new Color[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color(i % width % 256, i / width % 256, 128) * 0.5f;
        picture = new Texture2D(GraphicsDevice, width, height);
        picture.SetData(pixels);
    }

    protected override void Update(GameTime gameTime)
    {
        frameStart = Stopwatch.GetTimestamp();
        running.Start();
        if (running.Elapsed > length)
            Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        if (layers == 0)
            return;
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (var i = 0; i < layers; i++)
            batch.Draw(picture, GraphicsDevice.Viewport.Bounds, Color.White);
        batch.End();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        frames++;
        if (frames == SettlingFrames)
            processorAtStart = Environment.CpuUsage.TotalTime;
        else if (frames > SettlingFrames)
            frameMilliseconds.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
    }

    private string Report()
    {
        var counted = frameMilliseconds.Count;
        var processor = (Environment.CpuUsage.TotalTime - processorAtStart).TotalMilliseconds / Math.Max(1, counted);
        var median = counted == 0 ? double.NaN : frameMilliseconds.Order().ElementAt(counted / 2);
        return $"reference: {counted} frames, processor {processor:0.00} ms a frame, median {median:0.00} ms, resident {Environment.WorkingSet >> 20} MB";
    }
}
