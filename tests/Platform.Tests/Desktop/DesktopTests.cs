/*
 * These tests check the desktop helpers against real files, processes and environment tables. The
 * region tests pass locale text or a hashtable straight to SystemRegion. The opener tests swap the
 * system's opener for a script or a path in a temp folder, then read what the script recorded and
 * what was logged. The crash test throws a real exception and inspects the report on disk and the
 * order of the callbacks.
 */
using System.Diagnostics;
using DrivingRange.Platform.Desktop;
using DrivingRange.Tests.Support;

namespace DrivingRange.Platform.Tests.Desktop;

public class DesktopTests
{
    [Theory]
    [InlineData("en_GB.UTF-8", "GB")]
    [InlineData("de_AT@euro", "AT")]
    [InlineData("fr-FR", "FR")]
    [InlineData("C", "")]
    [InlineData("POSIX", "")]
    public void The_region_is_the_locales_territory(string locale, string region) => Assert.Equal(region, SystemRegion.Territory(locale));

    [Fact]
    public void LC_ALL_comes_before_LANG()
    {
        // The two variables name different territories, so the result shows which one was used.
        var env = new System.Collections.Hashtable { ["LANG"] = "en_US.UTF-8", ["LC_ALL"] = "en_IE.UTF-8" };
        Assert.Equal("IE", SystemRegion.From(env));
        Assert.Equal("", SystemRegion.From(new System.Collections.Hashtable()));
    }

    [Fact]
    public void The_opener_gets_the_address_as_one_argument_and_no_shell_reads_it()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        string script = dir.File("opener.sh"), record = dir.File("args.txt"), marker = dir.File("injected");
        // The script writes each argument on a line of its own, so an address split in two would
        // show as two lines.
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\" >> '{record}'; done\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var log = new List<string>();
        var opener = new SystemOpener(log.Add, script);
        // A shell that read this address would run touch at either the $(...) or the semicolon and
        // create the marker file.
        string url = $"https://example.com/page?a=1&b=$(touch {marker});touch {marker}";
        Assert.True(opener.Open(url));
        var watch = Stopwatch.StartNew();
        while (!File.Exists(record) && watch.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(20);
        // The record appears with the first argument; the extra wait gives a second line or the
        // marker time to show up.
        Thread.Sleep(100);
        Assert.Equal([url], File.ReadAllLines(record));
        Assert.False(File.Exists(marker));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    public void The_opener_refuses_anything_but_web_pages(string url)
    {
        using var dir = new TempFolder();
        var log = new List<string>();
        Assert.False(new SystemOpener(log.Add, dir.File("never-run")).Open(url));
        Assert.Contains(log, l => l.Contains("refused"));
    }

    [Fact]
    public void A_crash_report_is_written_after_the_save_is_flushed()
    {
        using var dir = new TempFolder();
        var order = new List<string>();
        Exception crash;
        try
        {
            // Throwing fills in the stack trace, where the check for this method's name finds it.
            throw new InvalidOperationException("the range fell over");
        }
        catch (InvalidOperationException e)
        {
            crash = e;
        }
        string? path = CrashReport.Write(dir.Path, "9.8.7 (commit 70cc861a5f85)", crash, () => order.Add("flush"), l => order.Add("log: " + l), new DateTime(2026, 12, 23, 18, 0, 5));
        Assert.Equal(dir.File("crash-20261223-180005.txt"), path);
        string text = File.ReadAllText(path!);
        Assert.StartsWith("Driving Range 9.8.7 (commit 70cc861a5f85) crashed at 2026-12-23 18:00:05", text);
        Assert.Contains("the range fell over", text);
        Assert.Contains(nameof(A_crash_report_is_written_after_the_save_is_flushed), text);
        Assert.Equal("flush", order[0]);
        Assert.Contains(order, l => l.StartsWith("log: crash: InvalidOperationException", StringComparison.Ordinal));
    }
}
