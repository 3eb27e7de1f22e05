using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// Things shown by one of two pictures, open or closed, k for k (drawers, cupboard doors, glass windows). The open
/// flags are the room's own list; a thing without a closed picture is closed by hiding its open one.
/// </summary>
public sealed class PictureToggles
{
    private readonly IReadOnlyList<GameObject?> _closed;
    private readonly IReadOnlyList<GameObject> _opened;
    private readonly List<bool> _open;

    /// <param name="closed">the closed pictures, or an empty list when there are none</param>
    public PictureToggles(IReadOnlyList<GameObject?> closed, IReadOnlyList<GameObject> opened, List<bool> open)
    {
        _closed = closed;
        _opened = opened;
        _open = open;
    }

    /// <summary>Played by <see cref="Toggle"/>; <see cref="Open"/> and <see cref="Close"/> are silent.</summary>
    public AudioClip? OpenSound { get; init; }
    public AudioClip? CloseSound { get; init; }

    public int Count => _opened.Count;

    public bool IsOpen(int k) => _open[k];

    public void Open(int k) => Set(k, true);

    public void Close(int k) => Set(k, false);

    /// <summary>Opens a closed one or closes an open one, with its sound.</summary>
    public void Toggle(int k)
    {
        var opening = !_open[k];
        Set(k, opening);
        RoomSounds.Effect(opening ? OpenSound : CloseSound);
    }

    private void Set(int k, bool open)
    {
        if (k < _closed.Count) _closed[k]?.SetActive(!open);
        _opened[k].SetActive(open);
        _open[k] = open;
    }
}
