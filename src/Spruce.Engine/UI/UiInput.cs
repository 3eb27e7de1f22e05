namespace Spruce.Engine;

/// <summary>Presses and clicks buttons with the pointer; raycast-target sprites above a button catch the pointer.</summary>
internal sealed class UiInput
{
    private Button? _pressed;

    public void Process(GameEngine engine)
    {
        var input = engine.Input;
        if (!input.PointerWentDown && !input.PointerLifted) return;
        var camera = engine.MainCamera;
        if (camera is null) return;
        var point = camera.ScreenToWorldPoint(input.PointerPosition);
        var top = Topmost(engine, point);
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

    private static Button? Topmost(GameEngine engine, System.Numerics.Vector3 point)
    {
        var ranks = DrawList.Ranks(DrawList.Collect(engine));
        Button? best = null;
        var bestRank = int.MinValue;
        var blocked = int.MinValue;
        foreach (var obj in engine.Scenes.AllObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            var rank = ranks.TryGetValue(obj, out var r) ? r : -1;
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
}
