/*
 * Turns the command line into one BattleRun and prints the resulting report as a single line of
 * JSON on standard output. Options are parsed first, then the roster file, if given, is read by
 * RosterFile and checked against the design data, and only then is the battle built. Problems with
 * options or roster go to standard error and return 2, so standard output carries nothing but the
 * report or the help text. ToJson fixes the key names and the rounding of the output.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Tools.Battle;

/// <summary>
/// Runs one campaign battle headless and prints its report as one JSON object:
/// <c>battle --level N [--after M] [--roster FILE] [--seed S] [--ultimates auto|off]</c>. Without a roster the new
/// player's roster fights; with <c>--after</c> level M is fought first in the same battle world and only level N is
/// reported; with <c>--ultimates auto</c> each hero casts its ultimate whenever its cooldown is over and no tower stands.
/// </summary>
internal static class Program
{
    private const string Usage = "usage: battle --level N [--after M] [--roster FILE] [--seed S] [--ultimates auto|off]";

    private static int Main(string[] args)
    {
        int level = 1;
        int? after = null;
        ulong seed = 1;
        string? rosterPath = null;
        bool autoUltimates = false;
        for (int i = 0; i < args.Length; i++)
        {
            // Fetches the current option's value and moves the loop index onto it, so the loop
            // does not read the value as an option. The index moves only when a value exists, so
            // the error message still names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            // Parse failures and the exceptions thrown in the switch end in the same message,
            // usage text and exit code. A seed of -1, for example, raises OverflowException
            // because the seed is unsigned.
            try
            {
                switch (args[i])
                {
                    case "--level": level = int.Parse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                    case "--after": after = int.Parse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                    case "--seed": seed = ulong.Parse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                    case "--roster": rosterPath = Next(); break;
                    case "--ultimates":
                        autoUltimates = Next() switch
                        {
                            "auto" => true,
                            "off" => false,
                            var other => throw new ArgumentException($"--ultimates takes auto or off, not {other}"),
                        };
                        break;
                    // Help returns at once, so options after it are not examined, while a bad
                    // option before it has already failed.
                    case "--help": Console.WriteLine(Usage); return 0;
                    default: throw new ArgumentException($"unknown option {args[i]}");
                }
            }
            catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
            {
                Console.Error.WriteLine("battle: " + e.Message);
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }
        DataDisposeTroop? roster = null;
        if (rosterPath != null)
        {
            // Parse reports malformed content as FormatException, which is handled here like a
            // file that cannot be read.
            try { roster = RosterFile.Parse(File.ReadAllText(rosterPath)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"battle: roster {rosterPath}: {e.Message}");
                return 2;
            }
        }
        // The design data is loaded here only when a roster was given. The check runs before the
        // battle is built, so a hero the tables lack is reported as a usage error.
        if (roster != null && RosterFile.HeroProblem(roster, ShippedDesignData.LoadDefault()) is { } problem)
        {
            Console.Error.WriteLine($"battle: roster {rosterPath}: {problem}");
            return 2;
        }
        // The run starts on the level that is fought first. With --level 5 --after 4 it is built
        // for level 4, Run fights that, and RunNext(5) fights the next one in the same object,
        // replacing the first report. Without --after, Run fights the requested level itself.
        using var run = new BattleRun(after ?? level, seed, roster, autoUltimates: autoUltimates);
        var report = run.Run();
        if (after != null) report = run.RunNext(level);
        Console.WriteLine(ToJson(report).ToJsonString());
        return 0;
    }

    /// <summary>
    /// Seconds are derived from frames at 60 per second, rounded to two places: 100 frames give
    /// 1.67. Health values are rounded to one place. The enemySquads count takes only entries with
    /// a position of 0 or more, leaving out those not placed.
    /// </summary>
    internal static JsonObject ToJson(BattleReport r) => new()
    {
        ["level"] = r.Level,
        ["seed"] = r.Seed,
        ["winner"] = r.Winner,
        ["framesToEnd"] = r.FramesToEnd,
        ["framesTotal"] = r.FramesTotal,
        ["secondsToEnd"] = Math.Round(r.FramesToEnd / 60.0, 2),
        ["survivors"] = new JsonObject { ["player"] = r.PlayerSurvivors, ["enemy"] = r.EnemySurvivors, ["playerHp"] = Math.Round(r.PlayerHpLeft, 1) },
        ["units"] = new JsonObject { ["player"] = r.PlayerUnits, ["enemy"] = r.EnemyUnits },
        ["towerFell"] = r.TowerFell,
        ["levelPlayAfter"] = r.LevelPlayAfter,
        ["levelData"] = new JsonObject
        {
            ["hpTower"] = r.Row.hpTower,
            ["hpWatchTower"] = r.Row.hpWatchTower,
            ["barrier"] = r.Row.barrier,
            ["amountEnemy"] = r.Row.amountEnemy,
            ["ratio"] = r.Row.ratio,
            ["hpDecrease"] = r.Row.hpDecrease,
            ["damageDecrease"] = r.Row.damageDecrease,
            ["enemySquads"] = r.Row.disposeSoliders.Count(d => d.position >= 0),
        },
        ["heroes"] = new JsonArray([.. r.Heroes.Select(h => (JsonNode)new JsonObject
        {
            ["id"] = h.Id,
            ["quality"] = h.Quality,
            ["level"] = h.Level,
            ["stands"] = h.Stands,
            ["health"] = Math.Round(h.Health, 1),
            ["casts"] = new JsonArray([.. h.Casts.Select(c => (JsonNode)c)]),
        })]),
    };
}
