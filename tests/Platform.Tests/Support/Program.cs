using QuietLantern.Tests.Support;
using System.Globalization;

namespace QuietLantern.Platform.Tests;

/// <summary>Entry point of the test assembly when re-launched as a helper process by <see cref="ChildProcess"/>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0) return 0;
        switch (args[0])
        {
            // prefs-set-and-hang <file> <key> <value>: sets one value, says so, then waits to be killed.
            case "prefs-set-and-hang":
            {
                var prefs = new Preferences(args[1]);
                prefs.SetString(args[2], args[3]);
                Console.Out.WriteLine("set");
                Console.Out.Flush();
                Thread.Sleep(Timeout.Infinite);
                return 0;
            }
            // prefs-write-many <file> <prefix> <count>: sets count integers while another process writes too.
            case "prefs-write-many":
            {
                using var prefs = new Preferences(args[1]);
                var count = int.Parse(args[3], CultureInfo.InvariantCulture);
                Console.Out.WriteLine("open");
                Console.Out.Flush();
                for (var i = 0; i < count; i++) prefs.SetInt(args[2] + i.ToString(CultureInfo.InvariantCulture), i);
                Console.Out.WriteLine("done");
                return 0;
            }
            default:
                Console.Error.WriteLine("unknown helper mode " + args[0]);
                return 2;
        }
    }
}
