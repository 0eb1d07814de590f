using System.Diagnostics;
using Cloudpeak.Desktop.Fonts;
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Desktop.Rendering;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.PlatformApi;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Cloudpeak.Desktop.Hosting;

/// <summary>
/// The window: a resizable portrait MonoGame window that runs the scene's frames with the real
/// (unscaled) delta, turns the mouse into the pointer, tells the game when it is minimised or
/// restored, and draws the scene letterboxed.
/// </summary>
internal sealed class CloudpeakGame : Microsoft.Xna.Framework.Game
{
    public const string WindowTitle = "云岫仙宗";
    public const int DefaultWidth = 450;
    public const int DefaultHeight = 800;

    private static readonly XnaColor Bars = new(8, 5, 6);

    // Backspace comes with the typed text (it repeats there); these come from the key state.
    private static readonly (Keys Key, EditKey Edit)[] EditingKeys =
    [
        (Keys.Delete, EditKey.Delete), (Keys.Left, EditKey.Left), (Keys.Right, EditKey.Right),
        (Keys.Home, EditKey.Home), (Keys.End, EditKey.End), (Keys.Enter, EditKey.Enter), (Keys.Tab, EditKey.Tab),
    ];

    private readonly GraphicsDeviceManager graphics;
    private readonly GameFonts? fonts;
    private readonly LaunchOptions options;
    private readonly IEngineLog log;
    private const float ScreenshotFrameSeconds = 1f / 60f;

    private readonly Stopwatch frameClock = new();
    private readonly Scene scene = new();
    private RenderContext? render;
    private SceneRenderer? renderer;
    private TimeSpan lastFrame;
    private readonly PointerFeed pointer = new();
    private KeyboardState lastKeys;
    private bool? minimised;
    private int framesDrawn;

    /// <param name="fonts">The game's fonts; null draws nothing but the bars (the frame meter's empty window).</param>
    public CloudpeakGame(LaunchOptions options, GameFonts? fonts, IEngineLog log)
    {
        this.options = options;
        this.fonts = fonts;
        this.log = log;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowSize.Width,
            PreferredBackBufferHeight = options.WindowSize.Height,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
        };
        // A screenshot run draws every frame it updates: with a fixed time step a slow machine would
        // run several updates per drawn frame and the picture would depend on the load of the moment.
        IsFixedTimeStep = options.ScreenshotPath == null;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = WindowTitle;
        Scene.Current = scene;
        scene.ExceptionHandler = e => this.log.LogException(e);
    }

    /// <summary>The scene the window shows; boot puts the first screen and the game's frame duties on it.</summary>
    public Scene Scene => scene;

    /// <summary>Raised on minimise (true) and restore (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised when Esc is pressed and no input field took it.</summary>
    public event Action? EscapePressed;

    /// <summary>Raised with 1 to 9 when a digit key is pressed while no input field is being edited.</summary>
    public event Action<int>? NumberPressed;

    /// <summary>Raised when the window loses focus.</summary>
    public event Action? FocusLost;

    /// <summary>Stop signals that quit the game at the next frame; boot installs them.</summary>
    public StopSignals? StopSignals { get; set; }

    /// <summary>Times the frames of a --bench-frames run and ends it; null in normal play.</summary>
    public FrameMeter? Meter { get; set; }

    public int WindowWidth => GraphicsDevice?.PresentationParameters.BackBufferWidth ?? DefaultWidth;

    protected override void Initialize()
    {
        base.Initialize();
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        Deactivated += (_, _) =>
        {
            // A release outside the window never arrives: end the press rather than leave a button held.
            scene.Input.CancelAll();
            FocusLost?.Invoke();
        };
        Window.TextInput += OnTextInput;
        frameClock.Start();
        SdlMouseButtons.Watch((pressed, x, y) => pointer.Edge(pressed, new NVector2(x, y)));
    }

    protected override void LoadContent()
    {
        if (fonts != null)
        {
            render = new RenderContext(GraphicsDevice, fonts);
            renderer = new SceneRenderer(render);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (StopSignals?.Received is { } signal)
        {
            log.Log($"{signal} received: quitting.");
            StopSignals = null;
            Exit();
            return;
        }

        Meter?.UpdateStarting();
        var now = frameClock.Elapsed;
        var delta = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        if (options.ScreenshotPath != null)
        {
            // A screenshot shows frame N of a steady 60 fps run, however slow the machine drawing it
            // is, so that what a render test sees does not depend on the load of the moment.
            delta = ScreenshotFrameSeconds;
        }

        FollowMinimise();
        RoutePointer();
        RouteKeys();
        scene.RunFrame(delta);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Bars);
        if (render != null && renderer != null)
        {
            var size = GraphicsDevice.PresentationParameters;
            render.Begin(size.BackBufferWidth, size.BackBufferHeight);
            try
            {
                renderer.Draw(scene.Root);
            }
            catch (Exception e)
            {
                log.LogException(e);
            }
            finally
            {
                render.End();
            }
        }

        base.Draw(gameTime);
        framesDrawn++;
        if (options.ScreenshotPath != null && framesDrawn >= options.ScreenshotAfterFrames)
        {
            SaveScreenshot(options.ScreenshotPath);
            Exit();
        }
    }

    protected override void EndDraw()
    {
        // The device counts draw calls until it presents.
        var drawCalls = GraphicsDevice.Metrics.DrawCount;
        base.EndDraw();
        if (Meter is not { } meter)
        {
            return;
        }

        meter.Presented(drawCalls);
        if (meter.Done)
        {
            var report = meter.Report();
            Console.WriteLine(report);
            log.Log("Frame meter: " + report);
            Meter = null;
            Exit();
        }
    }

    protected override void UnloadContent()
    {
        render?.Dispose();
        base.UnloadContent();
    }

    private void SaveScreenshot(string path)
    {
        var size = GraphicsDevice.PresentationParameters;
        var pixels = new XnaColor[size.BackBufferWidth * size.BackBufferHeight];
        GraphicsDevice.GetBackBufferData(pixels);
        for (var i = 0; i < pixels.Length; i++)
        {
            // The back buffer's alpha is whatever blending left; a screenshot is opaque.
            pixels[i].A = 255;
        }

        using var texture = new Texture2D(GraphicsDevice, size.BackBufferWidth, size.BackBufferHeight);
        texture.SetData(pixels);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        texture.SaveAsPng(file, size.BackBufferWidth, size.BackBufferHeight);
        log.Log($"Screenshot saved to {path} after {framesDrawn} frames.");
    }

    private void FollowWindowSize()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }

        if (graphics.PreferredBackBufferWidth != bounds.Width || graphics.PreferredBackBufferHeight != bounds.Height)
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
    }

    /// <summary>Minimising is the desktop's "going to the background"; SDL's window flags tell it.</summary>
    private void FollowMinimise()
    {
        bool now;
        try
        {
            now = (Sdl.GetWindowFlags(Window.Handle) & Sdl.WindowMinimized) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }

        if (minimised == null)
        {
            // The first frame only learns the starting state; the game starts in the foreground.
            minimised = now;
            return;
        }

        if (now != minimised)
        {
            minimised = now;
            log.Log(now ? "Window minimised." : "Window restored.");
            PauseChanged?.Invoke(now);
        }
    }

    /// <summary>Typed and composed text for the focused input field; control characters are keys, not text.</summary>
    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (e.Character == '\b')
        {
            scene.SendKey(EditKey.Backspace);
        }
        else if (!char.IsControl(e.Character))
        {
            scene.SendText(e.Character.ToString());
        }
    }

    private void RouteKeys()
    {
        var keys = Keyboard.GetState();
        bool Pressed(Keys key) => keys.IsKeyDown(key) && !lastKeys.IsKeyDown(key);
        var control = keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
        if (control && Pressed(Keys.V))
        {
            scene.SendPaste(Cloudpeak.Game.PlatformApi.Platform.Clipboard.Text);
        }

        for (var n = 1; n <= 9 && scene.FocusedField() == null; n++)
        {
            if (Pressed(Keys.D0 + n) || Pressed(Keys.NumPad0 + n))
            {
                NumberPressed?.Invoke(n);
            }
        }

        if (Pressed(Keys.Escape) && !scene.SendKey(EditKey.Escape))
        {
            EscapePressed?.Invoke();
        }

        foreach (var (key, edit) in EditingKeys)
        {
            if (Pressed(key) && !scene.SendKey(edit) && key == Keys.Escape)
            {
                // Esc with no field being edited closes the frontmost dialog that has a close button.
                Cloudpeak.Game.Shell.GUIManager.Instance.CloseTopDialog();
            }
        }

        lastKeys = keys;
    }

    private void RoutePointer()
    {
        var mouse = Mouse.GetState();
        var size = GraphicsDevice.PresentationParameters;
        pointer.RouteFrame(scene.Input, new PointerFeed.Poll(
            new NVector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed, mouse.ScrollWheelValue, size.BackBufferWidth, size.BackBufferHeight, IsActive));
    }
}
