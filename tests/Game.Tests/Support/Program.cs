using System.Globalization;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests;

/// <summary>Entry point of the test assembly when re-launched as a helper process.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0) return 0;
        switch (args[0])
        {
            // profile-gold-and-hang <data dir> <gold>: changes the profile's gold, says so, then waits to be killed.
            case "profile-gold-and-hang":
            {
                GameServices.Paths = new AppPaths(args[1], Path.Combine(args[1], "cache"));
                var profile = new GameController { Gold = int.Parse(args[2], CultureInfo.InvariantCulture) };
                Console.Out.WriteLine("set " + profile.Gold.ToString(CultureInfo.InvariantCulture));
                Console.Out.Flush();
                Thread.Sleep(Timeout.Infinite);
                return 0;
            }
            // outbox-push-and-hang <data dir> <player id>: signs in as that player, pushes a slice the backend never
            // answers, says so, then waits to be killed.
            case "outbox-push-and-hang":
            {
                var f = new Services.ServicesFixture(paths: new AppPaths(args[1], Path.Combine(args[1], "cache")));
                f.FakeBackend.PlayerId = args[2];
                f.Start();
                if (!f.RunUntil(() => f.ActiveScene == 1)) return 3;
                f.FakeBackend.HoldReplies = true;
                f.Bridge.DataUser(new Dictionary<string, object?> { ["Gold"] = 2417, ["LevelPlay"] = 7 }, null, null);
                if (!f.RunUntil(() => f.FakeBackend.FunctionCalls("updatePlayerData").Any())) return 4;
                Console.Out.WriteLine("pushed");
                Console.Out.Flush();
                Thread.Sleep(Timeout.Infinite);
                return 0;
            }
            default:
                Console.Error.WriteLine("unknown helper mode " + args[0]);
                return 2;
        }
    }
}
