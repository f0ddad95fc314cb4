using System.Diagnostics;
using System.Globalization;
using QuietLantern.Bench.Battle;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Bench.Startup;

/// <summary>
/// What a player's first minutes cost in a fresh process: the design tables read cold and again warm, then full-army
/// battles one after another in the same process, each one's fight frames (its first four seconds) timed one by
/// one. Prints one JSON line; <c>bench/Startup/first-battle.sh</c> runs it in fresh processes under each runtime
/// setting. Run as <c>QuietLantern.Bench first-battle [BATTLES]</c>.
/// </summary>
internal static class FirstBattle
{
    public const string Command = "first-battle";
    private const double FightSeconds = 4;

    public static int Run(string[] args)
    {
        int battles = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        double cold = Time(() => ShippedDesignData.LoadDefault());
        double warm = Time(() => ShippedDesignData.LoadDefault());
        var medians = new List<string>();
        var p90s = new List<string>();
        for (int b = 0; b < battles; b++)
        {
            using var run = FullArmyBattle.Prepare(31);
            run.PreStart();
            run.Manager.OnStart();
            var frames = new List<double>();
            for (int i = 0; i < FightSeconds * 60; i++)
            {
                long start = Stopwatch.GetTimestamp();
                run.Host.Step();
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            frames.Sort();
            medians.Add(Format(frames[frames.Count / 2]));
            p90s.Add(Format(frames[frames.Count * 9 / 10]));
        }
        Console.WriteLine($"{{\"designColdMs\":{Format(cold)},\"designWarmMs\":{Format(warm)},\"fightMedianMs\":[{string.Join(",", medians)}],\"fightP90Ms\":[{string.Join(",", p90s)}]}}");
        return 0;
    }

    private static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static string Format(double ms) => ms.ToString("0.###", CultureInfo.InvariantCulture);
}
