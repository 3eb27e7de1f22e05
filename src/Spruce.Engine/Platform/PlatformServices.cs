namespace Spruce.Engine;

/// <summary>Opens a link in the system browser or store; the host supplies how.</summary>
public interface IUrlLauncher
{
    void Open(string url);
}

/// <summary>What the game asks of the device: links, quitting, network reachability.</summary>
public sealed class PlatformServices
{
    private readonly List<string> _opened = [];
    private readonly Queue<string> _notOpened = new();
    private readonly GameLog _log;

    internal PlatformServices(GameLog log) => _log = log;

    public IUrlLauncher? UrlLauncher { get; set; }

    /// <summary>Reports whether some network is available; the headless host fakes it.</summary>
    public Func<bool> NetworkProbe { get; set; } = () => true;

    public bool QuitRequested { get; private set; }

    /// <summary>The game wants the whole screen; a host with a window follows this every frame.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Links handed to the launcher, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _opened;

    public bool IsNetworkReachable
    {
        get
        {
            try { return NetworkProbe(); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _log.Write($"Network check failed: {e.Message}");
                return false;
            }
        }
    }

    /// <summary>Opens an allowed link; a refused link is logged, a failing one also kept for the game to tell the player.</summary>
    public void OpenURL(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            _log.Write($"Refused to open link: {url}");
            return;
        }
        _opened.Add(url);
        try { UrlLauncher?.Open(url); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LinkNotOpened(url, e.Message);
        }
    }

    /// <summary>Logs a link the system could not open and keeps it for <see cref="TakeLinkNotOpened"/>; main thread only.</summary>
    public void LinkNotOpened(string url, string why)
    {
        _log.Write($"Could not open link {url}: {why}");
        _notOpened.Enqueue(url);
    }

    /// <summary>The oldest link that could not be opened and that the player has not been told of; null when none.</summary>
    public string? TakeLinkNotOpened() => _notOpened.TryDequeue(out var url) ? url : null;

    public void Quit() => QuitRequested = true;
}
