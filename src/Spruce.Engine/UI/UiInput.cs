namespace Spruce.Engine;

/// <summary>Presses and clicks buttons with the pointer; raycast-target sprites above a button catch the pointer.</summary>
internal sealed class UiInput
{
    private readonly List<DrawItem> _items = [];
    private readonly Dictionary<GameObject, int> _ranks = [];
    private readonly List<GameObject> _objects = [];
    private Button? _pressed;

    public void Process(GameEngine engine)
    {
        var input = engine.Input;
        var camera = engine.MainCamera;
        if (camera is null) return;
        var point = camera.ScreenToWorldPoint(input.PointerPosition);
        var top = Topmost(engine, point);
        // The hand shows over what a press would press, and while a press holds a button.
        if (top is { interactable: true } || _pressed is not null) input.cursor = CursorShape.PointingHand;
        if (!input.PointerWentDown && !input.PointerLifted) return;
        if (input.PointerWentDown)
        {
            _pressed = top is { interactable: true } ? top : null;
            if (_pressed is not null) _pressed.IsPressed = true;
            return;
        }
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null) return;
        pressed.IsPressed = false;
        if (pressed == top && pressed.interactable && !pressed.GameObject.Destroyed) pressed.Click();
    }

    // Kept lists, so the look-up that runs every frame allocates nothing once they have grown.
    private Button? Topmost(GameEngine engine, System.Numerics.Vector3 point)
    {
        engine.Scenes.CollectAll(_objects);
        // Most frames the pointer is over no button at all: then the drawing order need not be worked out.
        if (!AnyButtonAt(point)) return null;
        DrawList.Collect(engine, _items);
        _ranks.Clear();
        for (var i = 0; i < _items.Count; i++) _ranks.TryAdd(_items[i].Renderer.GameObject, i);
        Button? best = null;
        var bestRank = int.MinValue;
        var blocked = int.MinValue;
        foreach (var obj in _objects)
        {
            if (!obj.ActiveInHierarchy) continue;
            var rank = _ranks.TryGetValue(obj, out var r) ? r : -1;
            var button = obj.GetComponent<Button>();
            if (button is not null && button.bounds.Contains(point) && rank >= bestRank)
            {
                best = button;
                bestRank = rank;
            }
            else if (button is null && obj.GetComponent<Sprite>() is { raycastTarget: true } s && s.bounds.Contains(point))
                blocked = Math.Max(blocked, rank);
        }
        return best is not null && bestRank > blocked ? best : null;
    }

    private bool AnyButtonAt(System.Numerics.Vector3 point)
    {
        foreach (var obj in _objects)
            if (obj.ActiveInHierarchy && obj.GetComponent<Button>() is { } button && button.bounds.Contains(point)) return true;
        return false;
    }
}
