using System.Runtime.InteropServices;

namespace Desktop.Host;

/// <summary>Turns a termination signal (SIGTERM, Ctrl+C, a closed terminal) into a request to quit cleanly.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;
    private volatile string? _signal;
    private readonly ManualResetEventSlim _arrived = new();

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // The main loop quits at the end of its frame, saving on the way out.
                    context.Cancel = true;
                    _signal = context.Signal.ToString();
                    _requested = true;
                    _arrived.Set();
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    public bool Requested => _requested;

    public string? Signal => _signal;

    /// <summary>Waits up to <paramref name="timeout"/> for a quit request (an idle frame's rest), ending at once when one comes.</summary>
    public void WaitFor(TimeSpan timeout)
    {
        if (timeout > TimeSpan.Zero) _arrived.Wait(timeout);
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
        _arrived.Dispose();
    }
}
