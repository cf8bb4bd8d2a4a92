using System.Diagnostics;
using Duskrider.Platform.Services;
using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>
/// With DUSKRIDER_SCREENSHOT_DIR set, saves "&lt;scene&gt;.png" about a second of real time after each scene
/// opens, for the desktop tests and for looking at what a player sees, and "&lt;scene&gt;-&lt;n&gt;.png" at each
/// press of F12, for the moments in between.
/// </summary>
internal sealed class SceneScreenshots(string? folder, ILog log)
{
    public const string FolderVariable = "DUSKRIDER_SCREENSHOT_DIR";

    private const double DelaySeconds = 1.0;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private string scene = "";
    private bool pending;
    private double due;
    private int presses;

    public static SceneScreenshots FromEnvironment(ILog log) =>
        new(Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } dir ? dir : null, log);

    public void SceneOpened(string name)
    {
        if (folder is null)
            return;
        scene = name;
        pending = true;
        due = clock.Elapsed.TotalSeconds + DelaySeconds;
    }

    /// <summary>Call after everything is drawn and before the frame is shown: the back buffer is read.</summary>
    public void CaptureIfDue(KeyTaps keys)
    {
        if (folder is null)
            return;
        if (keys.Pressed(KeyboardKey.F12))
            Save($"{Safe(scene)}-{++presses}");
        if (!pending || clock.Elapsed.TotalSeconds < due)
            return;
        pending = false;
        Save(Safe(scene));
    }

    private void Save(string name)
    {
        var path = Path.GetFullPath(Path.Combine(folder!, name + ".png"));
        try
        {
            Directory.CreateDirectory(folder!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot make the screenshot folder {folder}: {e.Message}");
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved)
            log.Info($"Screenshot: {path}");
        else
            log.Error($"Cannot save the screenshot {path}");
    }

    private static string Safe(string name) =>
        string.Concat(name.Select(c => Path.GetInvalidFileNameChars().Contains(c) ? '_' : c));
}
