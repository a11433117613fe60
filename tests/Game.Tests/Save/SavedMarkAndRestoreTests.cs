/*
 * Plays the saving features through the whole game, with real start-up, frames and files. One test
 * follows the saved mark on screen through a save, a pause and a failed write; the other starts
 * the game on a spoiled save and checks that play goes on from the backup.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Save;

public sealed class SavedMarkAndRestoreTests
{
    /// <summary>
    /// Takes the strongest alpha among the drawn texts with the caption. No such text counts as 0,
    /// where Max alone would throw on an empty sequence.
    /// </summary>
    private static float SavedMarkAlpha(TestGame game) =>
        game.World.DrawList.Items.ToArray().Where(c => c.Kind == DrawKind.Text && c.Text == SavedMark.Caption).Select(c => c.Color.A).DefaultIfEmpty(0f).Max();

    [Fact]
    public void TheSavedMarkShowsAfterEachSaveOverThePauseTheFocusLossBringsAndThenGoes()
    {
        using var game = new TestGame();
        game.RunUntil(game.Playing, what: "play");
        game.Host.Step(5);
        Assert.Equal(0f, SavedMarkAlpha(game));

        // Losing focus both saves the game and pauses it, so the mark has to show while play
        // stands still.
        game.World.NotifyFocus(false);
        game.Host.Step(2);

        Assert.True(PlayerPause.Instance.IsPaused);
        Assert.Equal(1f, SavedMarkAlpha(game));
        // Real seconds go by while paused, and the mark with them.
        game.Host.RunFor(SavedMark.ShowSeconds + SavedMark.FadeSeconds + 0.1f);
        Assert.Equal(0f, SavedMarkAlpha(game));

        // A save that could not be written shows nothing.
        File.Delete(SaveFileStore.PathIn(game.DataFolder));
        // A folder under the save's name makes the write fail.
        Directory.CreateDirectory(SaveFileStore.PathIn(game.DataFolder));
        UserInfoManager.Instance.SaveUserInfo();
        game.Host.Step(2);
        Assert.Equal(0f, SavedMarkAlpha(game));
        Assert.Contains(game.Errors, l => l.Contains("the save could not be written"));
    }

    [Fact]
    public void ASpoiledSaveWithAGoodBackupPlaysOnFromTheBackup()
    {
        // Not started yet, so the files below are in place before the start-up reads them.
        using var game = new TestGame(start: false);
        var saved = UserInfoModel.CreateNew(1, 1);
        saved.isFirstLoad = 1;
        // Level 4 and 777 coins differ from a new account's level 1 and 10000 coins, so they can
        // come only from the backup.
        saved.dataInfo[0].leveleId = 4;
        saved.dataInfo[0].money = 777;
        File.WriteAllText(SaveFileStore.BackupPathIn(game.DataFolder, 1), JsonUtil.ToJson(saved));
        File.WriteAllText(SaveFileStore.PathIn(game.DataFolder), "{\"isFirstLoad\": 1, \"dataInfo\": [");

        game.Start();
        game.RunUntil(game.LauncherFinished, what: "the start-up");

        Assert.Equal((4, 777L), (UserInfoManager.Instance.levelId, UserInfoManager.Instance.money));
        Assert.Single(Directory.GetFiles(game.DataFolder, "UserData.broken-*"));
        Assert.Single(game.Errors, l => l.Contains("UserData.broken-") && l.Contains("restored from UserData.backup1"));
    }
}
