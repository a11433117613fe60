using System.Runtime.InteropServices;

namespace Desktop.Host;

/// <summary>Turns a termination signal (SIGTERM, Ctrl+C, a closed terminal) into a request to quit cleanly.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;
    private volatile string? _signal;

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
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    public bool Requested => _requested;

    public string? Signal => _signal;

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
