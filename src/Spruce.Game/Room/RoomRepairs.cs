using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>A room's repair pop-up is a behaviour of its own that the scene puts on the room controller's object.</summary>
public static class RoomRepairs
{
    /// <summary>The repair next to the room; a scene without it fails as it starts, naming the scene and the object.</summary>
    public static T Beside<T>(Behaviour room) where T : Behaviour =>
        room.GameObject.GetComponent<T>() ?? throw new ContentException($"{room.Engine.Scenes.ActiveSceneName}.json", "",
            room.GameObject.Name, null, $"has no {typeof(T).Name} next to its {room.GetType().Name}");
}
