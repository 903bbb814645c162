using System.Runtime.InteropServices;

namespace Buzzline.Engine;

/// <summary>Ctrl+C and a terminate signal quit the game the way closing its window does, so the last save is written.</summary>
public sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] _registrations;

    public QuitSignals(GameHost host)
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit),
        ];

        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            host.RequestQuit();
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
