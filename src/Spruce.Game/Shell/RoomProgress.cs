using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>
/// Which rooms the player has finished, kept in the stored preferences so the room list can show it after a
/// restart. A room still starts afresh when entered; this only remembers that it was done once.
/// </summary>
public static class RoomProgress
{
    /// <summary>The preference key for a room by its scene number.</summary>
    public static string KeyOf(int sceneNumber) => "Spruce.RoomFinished." + sceneNumber;

    public static void MarkFinished(Preferences prefs, int sceneNumber)
    {
        if (!IsFinished(prefs, sceneNumber)) prefs.SetInt(KeyOf(sceneNumber), 1);
    }

    public static bool IsFinished(Preferences prefs, int sceneNumber) => prefs.GetInt(KeyOf(sceneNumber)) != 0;
}
