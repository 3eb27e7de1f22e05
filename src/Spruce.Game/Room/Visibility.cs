/*
 * Switches objects' own active flags through null-conditional calls, so a room can pass an
 * optional hint it was never given and nothing happens.
 */
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>Showing and hiding objects that may be absent (optional hints and references).</summary>
public static class Visibility
{
    public static void Show(GameObject? obj) => obj?.SetActive(true);
    public static void Hide(GameObject? obj) => obj?.SetActive(false);
    public static void Switch(GameObject? obj, bool on) => obj?.SetActive(on);

    /// <summary>
    /// The sequence itself must not be null, though it may be empty; it is walked once, in order.
    /// </summary>
    public static void ShowAll(IEnumerable<GameObject?> objects)
    {
        foreach (var o in objects) o?.SetActive(true);
    }

    public static void HideAll(IEnumerable<GameObject?> objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }
}
