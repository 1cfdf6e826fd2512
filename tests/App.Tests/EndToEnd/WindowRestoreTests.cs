/*
 * Builds a save at level 9, starts the window at level 2 so that the two states can be told apart,
 * and restores the backup by clicking through the settings. The log paces the clicks, since each
 * step has to be answered before the next one makes sense. Once the game has stopped, the save
 * must hold level 9 and the backup made before the restore must hold level 2.
 */
using DrivingRange.App.Tests.Support;
using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using DrivingRange.Tests.Support;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>Putting the last backup back from the settings of the real window, with real clicks.</summary>
public sealed class WindowRestoreTests(ITestOutputHelper output)
{
    private const int Width = 1280, Height = 720;

    [VirtualDisplayFact]
    public void The_last_backup_comes_back_after_a_confirmation_and_the_progress_it_replaced_is_backed_up()
    {
        using var dir = new TempFolder();
        string save = Path.Combine(dir.Path, DataFolder.SaveFileName);
        // A save at level 9; the window's start backs it up, then --set puts the range at level 2.
        Assert.Equal(0, AppProcess.Run(["--headless", "--seconds", "2", "--data-dir", dir.Path, "--set", "level=9"], TimeSpan.FromSeconds(60)).ExitCode);
        using var display = VirtualDisplay.Start(Width, Height);
        var points = new ScreenPoints(Width, Height);
        var watch = new GameLogWatch(dir.File(DataFolder.LogFileName));
        // No --after is given, so the game runs until the signal below stops it, however long the
        // clicks take.
        using var game = new RunningApp(["--data-dir", dir.Path, "--seed", "3", "--width", $"{Width}", "--height", $"{Height}", "--set", "level=2"], display.Name);
        Assert.True(watch.WaitFor("Json: no remote configuration host; the built-in values apply"), "the game scene did not start");

        bool asked = false;
        // Each attempt starts again from the gear, in case the popup was not open or not ready.
        // The loop ends as soon as the log shows the question.
        for (int attempt = 0; attempt < 10 && !asked; attempt++)
        {
            // The gear opens the popup; its buttons answer once it has grown in.
            GameLogWatch.Click(display, points.Game("SettingsButton"));
            Thread.Sleep(1200);
            asked = watch.RetryClick(display, points.Game("RestoreBackupButton"), "backup: asked whether to go back to the backup of", TimeSpan.FromSeconds(3));
        }
        Assert.True(asked, "the restore button did not answer");
        Assert.True(watch.RetryClick(display, points.Game("RestoreYesButton"), "backup: restore confirmed"), "the confirmation did not answer");
        Assert.True(watch.WaitFor("backup: restored, put back the backup of"), "the backup was not put back");

        // Signal 15 is SIGTERM, which the game answers by saving and stopping. The files are
        // opened only after it has exited, when it can no longer change them.
        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");
        output.WriteLine(game.Stderr);
        Assert.Equal(0, game.ExitCode);
        using (var store = SqliteSaveStore.Open(save, _ => { }))
            Assert.Equal(9, store.getInt("level", 0));
        // Single also checks the count: no "before-restore" backup, or more than one, throws.
        var replaced = new BackupFolder(Path.Combine(dir.Path, DataFolder.BackupsFolderName)).List().Single(b => b.Reason == "before-restore");
        using var before = SqliteSaveStore.Open(replaced.Path, _ => { });
        Assert.Equal(2, before.getInt("level", 0));
    }
}
