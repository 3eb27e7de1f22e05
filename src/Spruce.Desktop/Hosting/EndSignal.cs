using System.Runtime.InteropServices;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// A request from the system to end (SIGTERM, as at a desktop session's logout): instead of dying at once, the game
/// finishes its frame and ends as if its window were closed, so what it keeps on ending is kept.
/// </summary>
public sealed class EndSignal : IDisposable
{
    private readonly PosixSignalRegistration? _registration;
    private volatile bool _requested;

    public EndSignal()
    {
        try
        {
            _registration = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true;
                _requested = true;
            });
        }
        catch (PlatformNotSupportedException) { }
    }

    public bool Requested => _requested;

    public void Dispose() => _registration?.Dispose();
}
