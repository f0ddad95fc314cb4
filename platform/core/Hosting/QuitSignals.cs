using System.Runtime.InteropServices;

namespace QuietLantern.Platform;

/// <summary>
/// Turns the termination signals (SIGTERM, SIGINT, SIGHUP, SIGQUIT) into an ordinary quit: the runtime is told not
/// to end the process, and <c>quit</c> asks the host to finish the frame and close as the window's close button does.
/// Dispose to hand the signals back.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];

    private QuitSignals(Action quit)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    Log.Info($"{context.Signal} received: quitting");
                    quit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal (SIGQUIT and SIGHUP on Windows); the others still quit.
            }
        }
    }

    public static QuitSignals Register(Action quit) => new(quit);

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
