using System.Diagnostics;
using Raylib_cs;
using Splashdown.Desktop.Audio;
using Splashdown.Desktop.FrameTiming;
using Splashdown.Desktop.Input;
using Splashdown.Desktop.Rendering;
using Splashdown.Desktop.Settings;
using Splashdown.Engine;
using Splashdown.Engine.UI;
using Splashdown.Game;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Desktop;

/// <summary>The game in its window: one world frame, then drawing, until the window closes or the frame budget runs out.</summary>
internal sealed class WindowedRun
{
    public const string Title = "Splashdown";
    private const double FramePeriodSeconds = 1.0 / 60.0;

    private readonly DesktopOptions _options;
    private readonly string _dataDirectory;

    public WindowedRun(DesktopOptions options, string dataDirectory)
    {
        _options = options;
        _dataDirectory = dataDirectory;
    }

    public int Run(EngineWorld world, string firstScene)
    {
        var settingsStore = PrefsStore.Open(Path.Combine(_dataDirectory, DesktopSettings.FileName));
        var settings = DesktopSettings.Load(settingsStore);
        var (width, height) = settings.StartSize(_options);

        // Characters and sprites are painted on worker threads while the window opens and the first scene loads.
        Ui.GlyphWarmup.Start(Ui.UiAtlas.RasterSize);
        Content.UiKit.SpriteWarmup.PaintInBackground();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: on software GL it more than doubles the frame time of a race.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        WindowIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null);
        DisplayLoss.SaveBeforeExit(world);
        // The loop keeps its own 60 frames a second (see WaitForNextFrame), so a frame's work can be told from its wait.
        Raylib.SetTargetFPS(0);
        var placement = new WindowPlacement(settings);
        placement.Restore(_options.Fullscreen || settings.Fullscreen, sizeFromSettings: !_options.SizeGiven && settings.WindowSize != null);
        world.InputSource = new RaylibInputSource();
        var autoPlayer = _options.Autoplay ? Autoplay.AutoplaySetup.Attach(world, _options, world.InputSource) : null;
        var audio = new RaylibAudioBackend();
        var sound = world.Get<AudioSystem>();
        sound.Backend = audio;
        sound.Muted = settings.Muted;
        Action applyVolume = () => ApplyMasterVolume(audio, sound);
        applyVolume();
        SoundSettings.Changed += applyVolume;
        sound.MutedChanged += applyVolume;
        var picture = new WindowPicture();
        var frameLog = _options.FrameLogPath != null ? new FrameLog() : null;
        using var activity = frameLog != null ? new FrameActivity(world) : null;
        try
        {
            world.Scenes.Load(firstScene);
            // One-off start-up work goes before the first frame rather than into it; start-up still counts it. The
            // world's first tick (the first scene's start-ups, the menu built) runs here with no time passing, so
            // the first picture shows the menu without paying for building it.
            world.Frame(0f);
            picture.Prepare(world);
            var windowLog = new WindowStateLog();
            int frame = 0;
            double nextCapture = 0;
            int captures = 0;
            while (!Raylib.WindowShouldClose() && !ShutdownSignal.Requested)
            {
                long frameStart = Stopwatch.GetTimestamp();
                double cpuAtStart = frameLog != null ? CpuClock.ProcessMilliseconds() : 0;
                // A long stall (a dragged window, a debugger) arrives here as one big delta; the world's clock clamps it.
                float dt = _options.FixedDelta ?? Raylib.GetFrameTime();
                world.Frame(dt);
                DroppedFiles.OfferTo(world.Get<GhostLibrary>());
                windowLog.Update(world.Logger, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowMinimized());
                audio.Update();
                if (DesktopShortcuts.Handle(world.Input, sound, world.Get<TextEntry>().Typing))
                    placement.ToggleFullscreen();

                long updated = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                // A minimised window draws nothing until it is back.
                bool visible = WindowPicture.Visible;
                if (visible)
                    picture.DrawScene(world);
                long drawn = Stopwatch.GetTimestamp();
                if (visible)
                    picture.DrawScreen(world);
                long uiDrawn = Stopwatch.GetTimestamp();
                Raylib.EndDrawing();
                long swapped = Stopwatch.GetTimestamp();

                if (frameLog != null)
                    frameLog.Add(new FrameRecord(frameLog.SinceProcessStartMs(frameStart), cpuAtStart, Ms(frameStart, updated), Ms(updated, drawn), Ms(drawn, uiDrawn), Ms(uiDrawn, swapped),
                        picture.Renderer.FrameDrawCalls, picture.Renderer.FrameTriangles, activity!.Stage(), activity.TakeLoading()));
                CaptureIfDue(world, ref nextCapture, ref captures);
                frame++;
                if (_options.Frames is int limit && frame >= limit)
                    break;
                if (autoPlayer?.Finished ?? false)
                    break;
                WaitForNextFrame(frameStart);
            }

            if (_options.ScreenshotPath != null)
                SaveScreenshot(world, _options.ScreenshotPath);
        }
        finally
        {
            if (frameLog != null)
                WriteFrameLog(world, frameLog, _options.FrameLogPath!);
            placement.Remember();
            settings.Language = world.Get<Engine.UI.Captions>().Language;
            settings.Muted = sound.Muted;
            settings.WriteTo(settingsStore);
            settingsStore.Save();
            picture.Dispose(); // GPU resources go before the GL context does
            SoundSettings.Changed -= applyVolume;
            sound.MutedChanged -= applyVolume;
            sound.Backend = null;
            audio.Dispose();
            Raylib.CloseWindow();
        }
        return Autoplay.AutoplaySetup.ExitCode(world, autoPlayer);
    }

    /// <summary>Holds the loop to 60 frames a second: waits out what is left of this frame's 60th of a second.</summary>
    private static void WaitForNextFrame(long frameStart)
    {
        double left = FramePeriodSeconds - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0)
            Raylib.WaitTime(left);
    }

    private static float Ms(long from, long to) => (float)Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    private static void WriteFrameLog(EngineWorld world, FrameLog log, string path)
    {
        try
        {
            log.WriteTo(path);
            world.Logger.Write(LogLevel.Info, $"Frame log of {log.Count} frames written to {Path.GetFullPath(path)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Logger.Write(LogLevel.Warning, $"Could not write the frame log to {path}: {e.Message}");
        }
    }

    // Without a device raylib has nothing to set the volume on, so the call is skipped.
    private static void ApplyMasterVolume(RaylibAudioBackend audio, AudioSystem sound)
    {
        if (!audio.IsSilent)
            Raylib.SetMasterVolume(sound.Muted ? 0f : SoundSettings.Volume);
    }

    // Periodic shots of a long run (autoplay, play-throughs) without a screen grabber; numbered in order.
    private void CaptureIfDue(EngineWorld world, ref double nextCapture, ref int captures)
    {
        if (_options.CaptureEverySeconds is not float every || _options.CaptureDirectory == null || world.Clock.Time < nextCapture)
            return;
        nextCapture = world.Clock.Time + every;
        captures++;
        SaveScreenshot(world, Path.Combine(_options.CaptureDirectory, $"shot-{captures:D4}.png"));
    }

    private static void SaveScreenshot(EngineWorld world, string path)
    {
        string fullPath = Path.GetFullPath(path);
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        if (saved)
            world.Logger.Write(LogLevel.Info, $"Screenshot saved to {fullPath}");
        else
            world.Logger.Write(LogLevel.Error, $"Could not save the screenshot to {fullPath}");
    }
}
