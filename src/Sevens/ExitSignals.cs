using System.Runtime.InteropServices;

namespace Sevens;

/// <summary>SIGTERM, SIGHUP and SIGINT (Ctrl+C) — logging out, shutting down, <c>kill</c> — end the
/// game the normal way: the first one asks the game to quit after its frame, so the exit save runs
/// and the exit code is 0. A second one ends the program at once, for a game that does not get
/// round to quitting.</summary>
public sealed class ExitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private readonly object gate = new();
    private bool requested;
    private Action? quit;

    private ExitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // a system without this signal
            }
        }
    }

    /// <summary>Starts listening; signals that come before <see cref="Forward"/> are kept for it.</summary>
    public static ExitSignals Listen() => new();

    /// <summary>True once a signal asked the game to end.</summary>
    public bool Requested
    {
        get { lock (gate) return requested; }
    }

    /// <summary>Where the request goes (the host's quit); called at once if a signal came already.</summary>
    public void Forward(Action quitGame)
    {
        bool already;
        lock (gate)
        {
            quit = quitGame;
            already = requested;
        }
        if (already) quitGame();
    }

    private void Handle(PosixSignalContext context)
    {
        Action? target;
        lock (gate)
        {
            if (requested) return; // the second signal: the system's default, the program ends now
            requested = true;
            target = quit;
        }
        context.Cancel = true;
        target?.Invoke();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
