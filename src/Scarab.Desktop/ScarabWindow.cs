using Host;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Scarab.Desktop.Devices;
using Scarab.Desktop.Rendering;

namespace Scarab.Desktop;

/// <summary>
/// The window: steps the host once per frame with the real elapsed time (at most a third of a second,
/// so a stall does not jump the game ahead; a fixed 1/60 s when a frame count is given, so such runs
/// are the same every time), feeds it the devices, draws its scene.
/// F11 and Alt+Enter switch borderless full screen. The mouse's buttons come from SDL's own events,
/// so a click shorter than a frame is not lost.
/// </summary>
public sealed class ScarabWindow : Game
{
    const double FIXED_FRAME_MS = 1000.0 / 60.0;
    const double MAX_FRAME_MS = 1000.0 / 3.0;

    readonly HostContext host;
    readonly DesktopOptions options;
    readonly GraphicsDeviceManager graphics;
    readonly DeviceFeeder devices;
    readonly MouseButtonQueue mouseButtons;
    readonly List<MouseButtonQueue.Press> presses = new();
    readonly Bench bench;
    readonly PicturePreload pictures;
    SceneRenderer renderer;
    int framesDrawn, framesStepped;
    Point windowedSize;

    /// <summary>
    /// Settings SDL reads when it starts, so call this before the window is made: a held button's drag
    /// is seen the same way on every desktop (SDL would otherwise capture the mouse on some only,
    /// which also keeps scripted drags under Xvfb from arriving).
    /// </summary>
    public static void PrepareSdl() => Sdl.SetHint("SDL_MOUSE_AUTO_CAPTURE", "0");

    public ScarabWindow(HostContext host, DesktopOptions options, PicturePreload pictures)
    {
        this.host = host;
        this.options = options;
        this.pictures = pictures;
        windowedSize = new Point(options.width, options.height);
        if (options.bench)
        {
            bench = new Bench();
            windowedSize = new Point(Bench.WIDTH, Bench.HEIGHT);
        }
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = windowedSize.X,
            PreferredBackBufferHeight = windowedSize.Y,
            SynchronizeWithVerticalRetrace = options.frames == null,
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Scarab";
        Window.AllowUserResizing = true;
        devices = new DeviceFeeder(host.Input);
        mouseButtons = new MouseButtonQueue();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Window.KeyDown += (_, e) => OnKey(devices.OnKey(e.Key, true));
        Window.KeyUp += (_, e) => devices.OnKey(e.Key, false);
        Window.TextInput += (_, e) => devices.OnText(e.Character);
        Activated += (_, _) => host.Input.SetFocused(true);
        Deactivated += (_, _) =>
        {
            devices.OnFocusLost();
            host.Input.SetFocused(false);
        };
        host.App.QuitRequested += Exit;
        if (SdlClipboard.TryCreate(host.Log) is { } clipboard) host.App.clipboard = clipboard;
        SyncScreenSize();
    }

    protected override void LoadContent()
    {
        renderer = new SceneRenderer(GraphicsDevice, host.Log, Path.Combine(host.App.streamingAssetsPath, "Art"), pictures);
    }

    void OnKey(bool switchFullScreen)
    {
        if (switchFullScreen) ToggleFullScreen();
    }

    void ToggleFullScreen()
    {
        if (!graphics.IsFullScreen)
        {
            windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        graphics.ApplyChanges();
        SyncScreenSize();
    }

    /// <summary>
    /// Keeps the back buffer the size of the window's drawing area: after the user resizes it, and when a
    /// window manager does not grant the full-screen size asked for.
    /// </summary>
    void MatchBackBufferToWindow()
    {
        var b = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        if (b.Width <= 0 || b.Height <= 0 || (b.Width == pp.BackBufferWidth && b.Height == pp.BackBufferHeight)) return;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
        SyncScreenSize();
    }

    void SyncScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        host.Screen.width = pp.BackBufferWidth;
        host.Screen.height = pp.BackBufferHeight;
        Microsoft.Xna.Framework.Input.Touch.TouchPanel.DisplayWidth = pp.BackBufferWidth;
        Microsoft.Xna.Framework.Input.Touch.TouchPanel.DisplayHeight = pp.BackBufferHeight;
    }

    protected override void Update(GameTime gameTime)
    {
        bench?.FrameStarts();
        MatchBackBufferToWindow();
        presses.Clear();
        mouseButtons.Drain(presses);
        devices.Poll(Mouse.GetState(), presses, host.Screen.height, IsActive || options.frames != null);
        PressScripted(++framesStepped);
        if (bench != null) Bench.StartPlay(host);
        var ms = options.frames != null ? FIXED_FRAME_MS : Math.Min(MAX_FRAME_MS, gameTime.ElapsedGameTime.TotalMilliseconds);
        host.Step(ms);
        bench?.StepEnds();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        framesDrawn++;
        bool last = options.frames is int n && framesDrawn >= n;
        string shot = last ? options.screenshot : null;
        foreach (var (frame, path) in options.shots)
            if (frame == framesDrawn) shot = path;
        if (shot != null) SaveScreenshot(shot);
        else renderer.Draw(host, null);
        base.Draw(gameTime);
        bench?.FrameEnds();
        if (!last) return;
        Console.WriteLine(StateLine());
        if (bench != null) Console.WriteLine(bench.Report(host));
        Exit();
    }

    /// <summary>
    /// The keys of --press go down at their frame and up when their time is held, through the same
    /// path as the keyboard's; the clicks of --click go into SDL's queue as the system's would.
    /// </summary>
    void PressScripted(int frame)
    {
        foreach (var p in options.presses)
        {
            if (frame == p.frame) OnKey(devices.OnKey(p.key, true));
            else if (frame == p.frame + p.hold) devices.OnKey(p.key, false);
        }
        foreach (var (at, w, h) in options.resizes)
            if (frame == at && !graphics.IsFullScreen)
            {
                graphics.PreferredBackBufferWidth = w;
                graphics.PreferredBackBufferHeight = h;
                graphics.ApplyChanges();
                SyncScreenSize();
            }
        foreach (var c in options.clicks)
        {
            if (frame == c.frame)
            {
                Mouse.SetPosition(c.x, c.y);
                Sdl.PushMouseButton(true, 1, c.x, c.y);
            }
            if (frame == c.frame + c.hold) Sdl.PushMouseButton(false, 1, c.x, c.y);
        }
    }

    /// <summary>
    /// Where a counted run ended, for whoever ran it: the scene, the first player's cell and whether
    /// he still walks, the title scene playing in the menu, and the panel on top (the menu opened
    /// last), when one is open.
    /// </summary>
    string StateLine()
    {
        using var _ = host.Enter();
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var line = "state: scene=" + host.Scenes.activeScene;
        if (host.Scenes.activeScene == GameScene.NAME && Player.player0?.tile is { } tile)
        {
            line += " player=" + tile.pos.x.ToString(inv) + "," + tile.pos.y.ToString(inv);
            line += " moving=" + (Player.player0.playerControl?.wantMove == true ? "yes" : "no");
        }
        if (host.Scenes.activeScene == MenuScene.NAME && MenuController.instance?.titleAnimation is { } title)
            line += " titleScene=" + title.numAnimation.ToString(inv);
        if (OpenPanels.top() is { } panel) line += " panel=" + panel;
        if (LinkLaunch.stateWords() is { } link) line += " " + link;
        return line;
    }

    /// <summary>Draws this frame into a picture, writes it as PNG and shows it.</summary>
    void SaveScreenshot(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        using var shot = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight);
        renderer.Draw(host, shot);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(dir!);
        using (var file = File.Create(path)) shot.SaveAsPng(file, shot.Width, shot.Height);
        host.Log.Info($"Screenshot written to {path}");
        renderer.Draw(host, null);
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) mouseButtons.Dispose();
        base.Dispose(disposing);
    }
}
