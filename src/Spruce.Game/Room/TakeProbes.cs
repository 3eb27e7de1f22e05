using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>The pick-up tests' shared shapes, for the probes; they allocate nothing, as they run every frame.</summary>
public static class TakeProbes
{
    /// <summary>Some object of the list is under the point.</summary>
    public static bool AnyHit(IReadOnlyList<GameObject> objects, Vector3 at)
    {
        for (var i = 0; i < objects.Count; i++)
            if (HitBoxes.Hit(objects[i], at)) return true;
        return false;
    }

    /// <summary>Some object of the list has a box collider holding the point.</summary>
    public static bool AnyColliderHit(IReadOnlyList<GameObject> objects, Vector3 at)
    {
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].GetComponent<BoxCollider>()?.Contains(at) == true) return true;
        return false;
    }

    /// <summary>A rubbing tool that may be taken now and is under the point.</summary>
    public static bool Takes(RubbingTask tool, GameObject? obj, Vector3 at) => tool.CanPickUp && HitBoxes.Hit(obj, at);
}
