/*
 * Starts the game several times on one data folder, with real key, memo and database files, and
 * damages those files between the starts. `FirstStart` opens the account and returns its id; later
 * runs are judged by the notice, the scene they stay in and the number of rows in `players`. A run
 * is disposed before the test touches the files or starts the next one.
 */
using Microsoft.Data.Sqlite;
using QuietLantern.Game.Services;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using Tavrin.Bridge;

namespace QuietLantern.Game.Tests.Services;

/// <summary>
/// A start that finds this install's earlier account out of reach (its device key lost or damaged, or the backend's
/// record of it gone) asks the player and never opens a new account by itself.
/// </summary>
[Collection(ServicesCollection.Name)]
public class NoSilentNewPlayerTests
{
    /// <summary>
    /// Counts the rows by SQL on the database file itself. Pooling is off so that no handle stays
    /// open after the method returns. The table has to exist: once the file has been emptied, that
    /// takes another start of the game first.
    /// </summary>
    private static long Players(AppPaths paths)
    {
        using var connection = new SqliteConnection($"Data Source={paths.DataFile("backend.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM players";
        return (long)command.ExecuteScalar()!;
    }

    private static string FirstStart(AppPaths paths)
    {
        using var run = new RealPortsRun(paths, rememberSignIn: true);
        Assert.True(run.RunUntil(() => run.Scene == 1));
        return BrigdePlayfab.instance!.IDPlayer;
    }

    /// <summary>
    /// The first value selects a case of the switch below; the second is the message expected at
    /// the first start after the fault.
    /// </summary>
    [Theory]
    [InlineData("key deleted", PlayfabCtrll.KeyLostText)]
    [InlineData("key garbled", PlayfabCtrll.KeyLostText)]
    [InlineData("key and memo deleted", PlayfabCtrll.KeyLostText)]
    [InlineData("backend emptied", PlayfabCtrll.AccountLostText)]
    public void An_account_out_of_reach_is_told_with_a_choice_and_no_account_is_made(string fault, string message)
    {
        var paths = AppPaths.CreateTemporary();
        var player = FirstStart(paths);
        var key = paths.DataFile(FileDeviceCredential.FileName);
        switch (fault)
        {
            case "key deleted": File.Delete(key); break;
            // The file is still there but its three bytes are no usable key; the game must treat
            // that like a missing one.
            case "key garbled": File.WriteAllBytes(key, [1, 2, 3]); break;
            case "key and memo deleted": File.Delete(key); File.Delete(paths.DataFile(SignInMemo.FileName)); break;
            case "backend emptied":
                // A file of zero length is an empty database to SQLite, so it opens without error
                // and holds no players. The journal files beside it belong to the old content and
                // go with it.
                File.WriteAllBytes(paths.DataFile("backend.db"), []);
                foreach (var journal in Directory.GetFiles(paths.DataDir, "backend.db-*")) File.Delete(journal);
                break;
        }

        // Asked again on every start until the player chooses: the key made by the first of them changes nothing.
        for (int start = 0; start < 2; start++)
        {
            using var run = new RealPortsRun(paths, rememberSignIn: true);
            Assert.True(run.RunUntil(() => run.Notice.IsShown));
            // Thirty more frames show that the game stays in scene 0 and does not sign in behind
            // the notice.
            run.Host.Step(30);

            Assert.Equal(0, run.Scene);
            // With key and memo gone, start 0 finds no key and says so. That start leaves a new
            // key behind, so start 1 finds a key the backend has no account for, and the message
            // changes. In the other cases both starts give the same message.
            Assert.Equal(fault == "key and memo deleted" && start > 0 ? PlayfabCtrll.AccountLostText : message, run.Notice.Message);
            Assert.Equal([PlayfabCtrll.RetryChoice, PlayfabCtrll.NewGameChoice, PlayfabCtrll.QuitChoice], run.Notice.ShownChoices);
            // The id comes from the memo, so the detail can name the player unless the memo was
            // deleted as well.
            if (fault != "key and memo deleted") Assert.StartsWith($"The account played here: Player{player}. ", run.Notice.Detail, StringComparison.Ordinal);
            // An account opened silently would raise this count above the one made by
            // `FirstStart`, or above 0 for the emptied database.
            Assert.Equal(fault == "backend emptied" ? 0 : 1, Players(paths));
        }
    }

    [Fact]
    public void A_new_game_keeps_the_old_files_aside_and_quit_changes_nothing()
    {
        var paths = AppPaths.CreateTemporary();
        var player = FirstStart(paths);
        File.Delete(paths.DataFile(FileDeviceCredential.FileName));

        using (var run = new RealPortsRun(paths, rememberSignIn: true))
        {
            Assert.True(run.RunUntil(() => run.Notice.IsShown));
            run.Controller.QuitFromSignIn();
            // Quitting is recorded as an effect of the run, so the test process goes on.
            Assert.Equal(["quit"], run.Effects);
        }
        Assert.Equal(1, Players(paths));

        using (var run = new RealPortsRun(paths, rememberSignIn: true))
        {
            Assert.True(run.RunUntil(() => run.Notice.IsShown));
            run.Controller.StartNewGame();
            Assert.True(run.RunUntil(() => run.Scene == 1));
            Assert.NotEqual(player, BrigdePlayfab.instance!.IDPlayer);
        }
        // The old database is copied aside, not moved: one backup appears, while the live file
        // still holds the old player and gains the new one, making 2.
        Assert.Single(Directory.GetFiles(paths.DataDir, "backend.db.before-new-game-*"));
        Assert.Equal(2, Players(paths));

        // The new game's key is this device's key from now on: the next start signs in without a word.
        using (var run = new RealPortsRun(paths, rememberSignIn: true))
        {
            Assert.True(run.RunUntil(() => run.Scene == 1));
            Assert.False(run.Notice.IsShown);
        }
    }
}
