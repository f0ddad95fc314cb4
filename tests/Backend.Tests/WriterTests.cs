/*
 * Runs merges and raw writes against a backend on its own data folder and compares the replies
 * with the stored record. Most cases go through Merge, which parses a JSON update and awaits
 * PlayerData.MergeAsync. The failure and shutdown cases first call HoldWriter, queue their writes
 * behind the blocked one and then set Release, so the order of those steps decides what is waiting
 * together. Two cases open a second GameBackend on the same folder, to read what reached the disk
 * or to change a record from outside.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using QuietLantern.Backend.PlayerData;
using QuietLantern.Backend.Store;

namespace QuietLantern.Backend.Tests;

/// <summary>The single writer: concurrent merges, failures inside a batch, shutdown with writes waiting.</summary>
public sealed class WriterTests : IDisposable
{
    /// <summary>
    /// A writer takes the key at w % writersPerPlayer, so up to eight writers of one player get a
    /// key of their own. The shutdown test also needs the length to divide its 40 writes evenly.
    /// </summary>
    private static readonly string[] OwnKeys =
        ["LevelTownCenter", "LevelBarracks", "LevelArcheryRange", "LevelStable", "LevelSiegeWorkshop", "LevelTemple", "SpinTicket", "FreeSpin"];

    private readonly TestBackend _t = new();

    /// <summary>
    /// The shutdown test has already disposed this backend by the time this runs, so
    /// GameBackend.Dispose must accept a second call.
    /// </summary>
    public void Dispose() => _t.Backend.Dispose();

    /// <summary>
    /// Awaits inside the method instead of handing back the inner task: the element reads from the
    /// document's memory, which must not be disposed before the merge ends.
    /// </summary>
    private async Task<string> Merge(GameBackend backend, string player, string update)
    {
        using var document = JsonDocument.Parse(update);
        return await backend.PlayerData.MergeAsync(player, document.RootElement);
    }

    /// <summary>Holds the writer inside a write until released, so the writes queued meanwhile form one batch.</summary>
    private static (Task Held, ManualResetEventSlim Release) HoldWriter(BackendDatabase database)
    {
        var release = new ManualResetEventSlim();
        var entered = new ManualResetEventSlim();
        var held = database.WriteAsync(_ =>
        {
            entered.Set();
            // The wait is bounded, so a test that fails before setting Release does not block the
            // writer for good.
            release.Wait(TimeSpan.FromSeconds(120));
            return 0;
        });
        // Returns only once the callback is running. Without this wait, later writes could be
        // taken up together with the holding one instead of queuing behind it.
        Assert.True(entered.Wait(TimeSpan.FromSeconds(60)));
        return (held, release);
    }

    /// <summary>
    /// The first row puts eight writers on one record (480 merges); the second spreads 48 writers
    /// over 24 records, with 60 replies for each player.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 60)]
    [InlineData(24, 2, 30)]
    public async Task ConcurrentWritersLoseNothingAndEveryReplyIsTheRecordRightAfterItsWrite(int players, int writersPerPlayer, int writes)
    {
        var ids = Enumerable.Range(0, players).Select(_ => _t.NewPlayer()).ToArray();
        var replies = ids.Select(_ => new System.Collections.Concurrent.ConcurrentBag<JsonObject>()).ToArray();
        await Task.WhenAll(Enumerable.Range(0, players * writersPerPlayer).Select(w => Task.Run(async () =>
        {
            // With two writers per player, writer 5 gets player 5 / 2 = 2 and key 5 % 2 = 1,
            // LevelBarracks.
            var (p, own) = (w / writersPerPlayer, OwnKeys[w % writersPerPlayer]);
            for (var i = 0; i < writes; i++)
            {
                // Every writer of a player also writes the shared key, so the last writer of it is the last commit.
                var gold = w * 1000 + i;
                // Gold is unique as long as writes stays under 1000: write 7 of writer 3 sends
                // 3007, which no other writer sends.
                var reply = JsonNode.Parse(await Merge(_t.Backend, ids[p], $$"""{"{{own}}":{{i}},"Gold":{{gold}}}"""))!.AsObject();
                // Other writers overwrite Gold all the time, so finding this call's own value
                // shows that the reply was taken right after its own commit.
                Assert.Equal((i, gold), (reply[own]!.GetValue<int>(), reply["Gold"]!.GetValue<int>()));
                replies[p].Add(reply);
            }
        })));

        for (var p = 0; p < players; p++)
        {
            var keys = OwnKeys.Take(writersPerPlayer).ToArray();
            // The replies are snapshots of one sequence of commits: ordered by progress, no key ever goes back.
            var ordered = replies[p].OrderBy(r => keys.Sum(k => r[k]?.GetValue<int>() ?? -1)).ToArray();
            // A key not yet written counts as -1, one below its first value 0. Each commit raises
            // one key by one, so the sums are distinct and sorting by them restores the commit
            // order: with 8 writers of 60 writes they run from -7 to 472, exactly 480 values.
            for (var i = 1; i < ordered.Length; i++)
                Assert.All(keys, k => Assert.True((ordered[i - 1][k]?.GetValue<int>() ?? -1) <= (ordered[i][k]?.GetValue<int>() ?? -1)));
            var stored = JsonNode.Parse(_t.Backend.PlayerData.Read(ids[p]))!.AsObject();
            Assert.All(keys, k => Assert.Equal(writes - 1, stored[k]!.GetValue<int>()));
            // The highest sum belongs to the last commit, so its whole text, with the shared Gold
            // and the key order, must equal the stored record.
            Assert.Equal(ordered[^1].ToJsonString(), stored.ToJsonString());
        }
    }

    /// <summary>
    /// The broken reference is met either by the merge of an unknown player or, in the second row,
    /// only at commit, after the insert itself has succeeded.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AWriteThatFailsIsReportedToItsCallerOnly(bool failsAtCommit)
    {
        var (a, b) = (_t.NewPlayer(), _t.NewPlayer());
        var database = _t.Backend.Database;
        var (held, release) = HoldWriter(database);
        // The failing write is queued between good ones while the writer is held, so its failure
        // has neighbours it could harm.
        var first = Merge(_t.Backend, a, """{"Gold":1}""");
        Task failing = failsAtCommit
            // A broken reference found only when the transaction commits.
            ? database.WriteAsync(store =>
            {
                // SQLite then puts off the foreign key check until the transaction commits, so the
                // next statement returns normally.
                store.Run("PRAGMA defer_foreign_keys=ON");
                return store.Run("INSERT INTO player_data(player_id, key, value_json) VALUES ('nobody', 'Gold', '5')");
            })
            : Merge(_t.Backend, "nobody", """{"Gold":5}""") as Task;
        var second = Merge(_t.Backend, a, """{"Diamond":2}""");
        var other = Merge(_t.Backend, b, """{"Gold":3}""");
        release.Set();
        await held;

        var failure = await Assert.ThrowsAsync<SqliteException>(() => failing);
        Assert.Contains("FOREIGN KEY", failure.Message, StringComparison.Ordinal);
        // The second reply already shows Gold 1 and nothing of the failed write: a merge builds on
        // the earlier good ones, and each caller gets the state right after its own.
        Assert.Equal(("""{"Gold":1}""", """{"Gold":1,"Diamond":2}""", """{"Gold":3}"""), (await first, await second, await other));
        Assert.Equal(("""{"Gold":1,"Diamond":2}""", """{"Gold":3}"""), (_t.Backend.PlayerData.Read(a), _t.Backend.PlayerData.Read(b)));
        Assert.Equal("{}", _t.Backend.PlayerData.Read("nobody"));
        // One more merge shows that the writer still works after the failure and goes on from the
        // right record.
        Assert.Equal("""{"Gold":1,"Diamond":2,"LevelPlay":4}""", await Merge(_t.Backend, a, """{"LevelPlay":4}"""));
    }

    [Fact]
    public async Task ShutdownCommitsEveryWaitingWriteAndRefusesTheLaterOnesNeverDroppingOne()
    {
        var player = _t.NewPlayer();
        var (held, release) = HoldWriter(_t.Backend.Database);
        // These 40 merges cannot start while the writer is held, so they are still waiting when
        // the shutdown begins.
        var waiting = Enumerable.Range(0, 40).Select(i => Merge(_t.Backend, player, $$"""{"{{OwnKeys[i % OwnKeys.Length]}}":{{i}}}""")).ToArray();

        // Writers keep calling while the backend shuts down, until refused: each call is either stored or refused.
        using var queued = new CountdownEvent(4);
        var racing = Enumerable.Range(0, 4).Select(w => Task.Run(async () =>
        {
            var outcomes = new List<(int Gold, bool Stored)>();
            for (var i = 0; i < 100_000; i++)
            {
                // Writer 2 sends 200000, 200001 and so on; the ranges do not overlap, so a stored
                // Gold names exactly one call.
                var gold = w * 100_000 + i;
                try
                {
                    var call = Merge(_t.Backend, player, $$"""{"Gold":{{gold}}}""");
                    // Signalled after the call is made but before it is awaited; awaiting first
                    // would never signal, because the writer is still held.
                    if (i == 0) queued.Signal();
                    await call;
                    outcomes.Add((gold, true));
                }
                catch (BackendException e) when (e.Code == "Unavailable")
                {
                    // A refusal ends the loop, so a racer records at most one. Any other exception
                    // leaves the task and fails the test at WhenAll.
                    outcomes.Add((gold, false));
                    break;
                }
            }
            return outcomes;
        })).ToArray();
        Assert.True(queued.Wait(TimeSpan.FromSeconds(60)));
        // Runs on another task, so this method can still release the writer while the shutdown is
        // under way.
        var shutdown = Task.Run(_t.Backend.Dispose);
        // Gives Dispose time to begin before the writer moves on.
        await Task.Delay(50);
        release.Set();
        await held;
        await shutdown.WaitAsync(TimeSpan.FromSeconds(120));
        var raced = (await Task.WhenAll(racing)).SelectMany(o => o).ToArray();

        await Assert.ThrowsAsync<BackendException>(() => Merge(_t.Backend, player, """{"Gold":-1}"""));
        // Looked at without awaiting: the queued merges must have finished by now, not merely
        // finish later.
        Assert.All(waiting, w => Assert.True(w.IsCompletedSuccessfully));
        // One refusal from each of the four racers, so none of them ran through its 100,000 writes
        // without meeting the shutdown.
        Assert.Equal(4, raced.Count(o => !o.Stored));
        using var reopened = new GameBackend(_t.Paths.DataDir, "1.0.4");
        var stored = JsonNode.Parse(reopened.PlayerData.Read(player))!.AsObject();
        // Key i was last written by call 32 + i, so the stored values run from 32 to 39.
        for (var i = 0; i < OwnKeys.Length; i++)
            Assert.Equal(40 - OwnKeys.Length + i, stored[OwnKeys[i]]!.GetValue<int>());
        // Every racing writer had a call waiting at shutdown; the record holds one that was answered as stored.
        var lastStored = raced.Where(o => o.Stored).Select(o => o.Gold).ToHashSet();
        // Also fails if the refused -1 or a refused racing value had reached the disk.
        Assert.Contains(stored["Gold"]!.GetValue<int>(), lastStored);
    }

    [Fact]
    public async Task ARecordChangedByAnotherConnectionIsReadAgain()
    {
        var player = _t.NewPlayer();
        Assert.Equal("""{"Gold":1}""", await Merge(_t.Backend, player, """{"Gold":1}"""));
        // The second backend is disposed before the next merge. Had the first one merged into the
        // record it knew, the reply would show Gold 1 and no Diamond.
        using (var elsewhere = new GameBackend(_t.Paths.DataDir, "1.0.4"))
            await Merge(elsewhere, player, """{"Gold":2,"Diamond":7}""");
        Assert.Equal("""{"Gold":2,"Diamond":7,"LevelPlay":3}""", await Merge(_t.Backend, player, """{"LevelPlay":3}"""));
    }

    [Theory]
    [InlineData("plain text 0:1:2")]
    [InlineData("quotes \" and 'apostrophes' and back\\slash")]
    [InlineData("[\"0:0:1:3:0\",\"1:2:1:3:0\"]")]
    [InlineData("<b>&amp;</b> + `x` / y")]
    [InlineData("tiếng Việt ✓")]
    [InlineData("tab\there\nline\u0001")]
    [InlineData("\ud83d\ude00 emoji")]
    public void TextsAreStoredInTheSerializersCompactForm(string text)
    {
        foreach (var sent in new[] { JsonSerializer.Serialize(text), JsonSerializer.Serialize(text, PlayerDataService.Wire), "\"" + string.Concat(text.Select(c => $"\\u{(int)c:x4}")) + "\"" })
        {
            using var document = JsonDocument.Parse(sent);
            Assert.Equal(JsonSerializer.Serialize(text, PlayerDataService.Wire), PlayerValues.Compact(document.RootElement));
        }
    }
}
