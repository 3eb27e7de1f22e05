/*
 * Turns each frame's pointer state into calls on one object's IFingerHandler components. The press
 * picks the target through Hit, and drags and the lift go to it even after the pointer has left
 * it. A press on nothing clears the target, so Send then does nothing.
 */
namespace Spruce.Engine;

/// <summary>Delivers finger down, drag and up to the behaviours of the topmost collider the finger went down on.</summary>
internal sealed class FingerEvents
{
    private GameObject? _target;

    public void Process(GameEngine engine)
    {
        var input = engine.Input;
        if (input.PointerWentDown)
        {
            _target = Hit(engine);
            Send(h => h.OnFingerDown());
        }
        else if (input.PointerLifted)
        {
            Send(h => h.OnFingerUp());
            _target = null;
        }
        else if (input.PointerHeld) Send(h => h.OnFingerDrag());
    }

    private void Send(Action<IFingerHandler> call)
    {
        if (_target is null || _target.Destroyed) return;
        // The copy lets a handler add or remove components during the calls.
        foreach (var handler in _target.GetComponents<IFingerHandler>().ToArray())
            if (handler is Behaviour { enabled: true, Destroyed: false }) call(handler);
    }

    private static GameObject? Hit(GameEngine engine)
    {
        var camera = engine.MainCamera;
        if (camera is null) return null;
        var point = camera.ScreenToWorldPoint(engine.Input.PointerPosition);
        GameObject? best = null;
        var bestRank = int.MinValue;
        Dictionary<GameObject, int>? ranks = null;
        foreach (var obj in engine.Scenes.AllObjects())
        {
            if (!obj.GetComponents<IFingerHandler>().Any()) continue;
            if (!obj.GetComponents<Collider>().Any(c => c.Contains(point))) continue;
            // Ranked once, at the first object hit.
            ranks ??= DrawList.Ranks(DrawList.Collect(engine));
            var rank = ranks.TryGetValue(obj, out var r) ? r : -1;
            // Equal ranks go to the later object: with 3, 5, 5 the third wins.
            if (rank < bestRank) continue;
            best = obj;
            bestRank = rank;
        }
        return best;
    }
}
