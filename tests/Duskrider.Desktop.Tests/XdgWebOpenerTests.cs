/*
 * Runs XdgWebOpener against a small shell script, or against a path that does not exist, and
 * checks the outcome through the file the script writes and the errors the log sink holds. xUnit
 * builds a new instance for each test case, so the temporary folder and the log start empty every
 * time, and Dispose removes the folder with all that was written in it.
 */
using System.Runtime.Versioning;
using Duskrider.Platform.Services;

namespace Duskrider.Desktop.Tests;

/// <summary>Web pages go to the desktop's opener as one untouched argument, never through a shell.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class XdgWebOpenerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("duskrider-opener-");
    private readonly TestLogSink log = new();

    public static TheoryData<string> Addresses() =>
    [
        WebAddress.Https("store.example.com", "/store/apps/details", ("id", "com.example.ride"), ("hl", "en & more")).AbsoluteUri,
        "https://example.com/a;b?q=$(touch%20MARKER)&r=`touch%20MARKER`|x",
    ];

    [Theory]
    [MemberData(nameof(Addresses))]
    public void The_address_reaches_the_opener_as_its_only_argument(string text)
    {
        var marker = Path.Combine(folder.FullName, "ran");
        var address = new Uri(text.Replace("MARKER", marker, StringComparison.Ordinal));
        var (opener, recorded) = RecordingOpener();

        opener.Open(address);

        var lines = WaitForLines(recorded);
        // The first line is the script's own argument count, so an address split in two would show
        // "2" here before its pieces.
        Assert.Equal(["1", address.AbsoluteUri], lines);
        Assert.False(File.Exists(marker), "something in the address was run");
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_missing_opener_is_logged_and_the_game_goes_on()
    {
        var opener = new XdgWebOpener(log, Path.Combine(folder.FullName, "no-such-opener"));
        var address = new Uri("https://privacy.example.com/live/doc-1");

        opener.Open(address);

        var error = Assert.Single(log.Errors);
        Assert.Contains(address.AbsoluteUri, error);
        Assert.Contains("no-such-opener", error);
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        var (opener, recorded) = RecordingOpener();

        opener.Open(new Uri("file:///etc/passwd"));

        Assert.Contains("file:///etc/passwd", Assert.Single(log.Errors));
        // An opener started by mistake would need a moment to write its file, so its absence
        // counts only after this wait.
        Thread.Sleep(300);
        Assert.False(File.Exists(recorded));
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>A stand-in opener that writes how many arguments it got, then each one on its own line.</summary>
    private (XdgWebOpener Opener, string Recorded) RecordingOpener()
    {
        var recorded = Path.Combine(folder.FullName, "arguments.txt");
        var script = Path.Combine(folder.FullName, "opener");
        // The arguments go to a .part file that is then renamed, because WaitForLines looks only
        // for the final name and must not read a half-written file.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{recorded}.part' && mv '{recorded}.part' '{recorded}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return (new XdgWebOpener(log, script), recorded);
    }

    private static string[] WaitForLines(string path)
    {
        // Polls 100 times at 50 ms, about 5 seconds; if the file never comes, ReadAllLines throws
        // and the test fails.
        for (var i = 0; i < 100 && !File.Exists(path); i++)
            Thread.Sleep(50);
        return File.ReadAllLines(path);
    }
}
