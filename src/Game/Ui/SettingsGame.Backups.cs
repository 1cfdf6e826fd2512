using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The settings' way back to the last backup of the save, after a confirmation. The backup is put back between two
/// scenes: the range stops after its frame, the save as it is is flushed and backed up, the backup takes its place
/// and the range is built again from it. Without backups (tests, the harness) the row is hidden.
/// </summary>
public sealed partial class SettingsGame
{
    /// <summary>The row of the restore button, with its caption, the button and its face while there is no backup.</summary>
    public GameObject? restoreRow, restoreButton, noBackupFace;
    public Label? restoreCaption;
    /// <summary>The confirmation over the popup's content, with the question's two lines.</summary>
    public GameObject? restoreConfirm;
    public Label? restoreQuestion;

    private ISaveBackups? Backups => Scene.GetService<GameServices>()?.Backups;

    /// <summary>Shows when the last backup was taken (or how the last restore went); called as the popup opens.</summary>
    public void checkBackup()
    {
        var backups = Backups;
        restoreRow?.SetActive(backups is not null);
        restoreConfirm?.SetActive(false);
        if (backups is null) return;
        var taken = backups.LastBackupTime;
        restoreButton?.SetActive(taken is not null);
        noBackupFace?.SetActive(taken is null);
        if (restoreCaption is null) return;
        if (backups.LastRestore is { Restored: false } failed) restoreCaption.Text = "Not restored: " + failed.Message;
        else restoreCaption.Text = taken is { } when ? "Last backup: " + BackupTimes.When(when, Scene.Clock.Now) : "No backup yet";
    }

    /// <summary>The restore asks first: the progress since the backup is at stake.</summary>
    public void askRestore()
    {
        if (Backups?.LastBackupTime is not { } taken) return;
        string when = BackupTimes.When(taken, Scene.Clock.Now);
        if (restoreQuestion is not null) restoreQuestion.Text = "Go back to the backup of " + when + "?";
        restoreConfirm?.SetActive(true);
        Log.Write("backup: asked whether to go back to the backup of " + when);
    }

    public void cancelRestore() => restoreConfirm?.SetActive(false);

    public void confirmRestore()
    {
        restoreConfirm?.SetActive(false);
        var backups = Backups;
        var application = Scene.GetService<IGameApplication>();
        if (backups is null || application is null) return;
        var log = Scene.Log;
        log.Write("backup: restore confirmed");
        application.RequestReload(() =>
        {
            var outcome = backups.RestoreLast();
            // A backup is a save from outside the running game: the runner brings its values into range before the new scene.
            log.Write(outcome.Restored ? "backup: restored, " + outcome.Message : "backup: not restored, " + outcome.Message);
        });
    }
}
