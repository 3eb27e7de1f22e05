using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// A row of ticks, one per counted task of the room, the done ones filled in order from the left, with a caption
/// ("2 / 6 done") beside them, on a rounded panel with a soft shadow. A tick that fills pops once, and its caption with it.
/// </summary>
public sealed class ProgressTicks
{
    /// <summary>A tick's width on the screen, in world units: about a thirtieth of the view's height.</summary>
    public const float TickSize = 0.5f;

    private const float Gap = 0.08f;
    private const float Padding = 0.2f;
    private const float CaptionSize = 0.44f;

    // The caption's width for its longest text, in world units per letter of the body font at that size.
    private const float LetterWidth = 0.5f * CaptionSize;

    private const float ButtonGap = 0.15f;

    private const float PopSeconds = 0.35f;
    private const float PopGrowth = 0.45f;

    private static readonly Color Ink = new(0x3B / 255f, 0x2F / 255f, 0x4A / 255f, 1);
    private static readonly Color Light = new(0xFF / 255f, 0xF8 / 255f, 0xEC / 255f, 0.94f);
    private static readonly Color Shadow = new(0x2A / 255f, 0x22 / 255f, 0x38 / 255f, 0.25f);

    private readonly List<Sprite> _ticks = [];
    private readonly ArtAsset? _done;
    private readonly ArtAsset? _open;
    private readonly Vector3 _tickScale;
    private readonly Text? _caption;
    private readonly GameObject? _row;
    private int _shown = -1;
    private int _popping = -1;
    private float _popTime;

    /// <param name="template">the row's first tick, copied for the others and set with them in a row centred on its parent</param>
    /// <param name="clearOf">a button beside the row: the row moves right of it rather than under it</param>
    public ProgressTicks(GameObject template, int count, float spacing, ArtAsset? done, ArtAsset? open, Bounds? clearOf = null)
    {
        _done = done;
        _open = open;
        var art = template.GetComponent<Sprite>() is { } first ? first.LocalSize.X : 1;
        _tickScale = Vector3.One * (TickSize / Math.Max(0.01f, art));
        spacing = Math.Max(spacing, TickSize + Gap);
        if (count == 0)
        {
            template.SetActive(false);
            return;
        }
        var captionWidth = $"{count} / {count} done".Length * LetterWidth;
        var rowWidth = (count - 1) * spacing + TickSize;
        var width = Padding + rowWidth + Padding + captionWidth + Padding;
        var y = template.LocalPosition.Y;
        var height = TickSize + 2 * Padding * 0.6f;
        var left = -width / 2 + Shift(template.Parent, width, height, y, clearOf);
        for (var i = 0; i < count; i++)
        {
            var tick = i == 0 ? template : template.Engine.Instantiate(template, template.Position, 0);
            tick.LocalPosition = new Vector3(left + Padding + TickSize / 2 + i * spacing, y, 0);
            tick.LocalScale = _tickScale;
            if (tick.GetComponent<Sprite>() is { } sprite) _ticks.Add(sprite);
        }
        if (template.Parent is not { } row || _ticks.Count == 0) return;
        _row = row;
        var layer = _ticks[0].sortingLayerName;
        var order = _ticks[0].sortingOrder;
        var middle = left + width / 2;
        Box(row, "TaskTicksShadow", new Vector3(middle + 0.04f, y - 0.05f, 0), new Vector2(width, height), Shadow, layer, order - 2);
        Box(row, "TaskTicksPanel", new Vector3(middle, y, 0), new Vector2(width, height), Light, layer, order - 1);
        var caption = row.Engine.CreateObject("TaskTicksCaption", row);
        caption.LocalPosition = new Vector3(left + Padding + rowWidth + Padding, y, 0);
        _caption = caption.AddComponent<Text>();
        _caption.fontSize = CaptionSize;
        _caption.bold = true;
        _caption.color = Ink;
        _caption.align = TextAlign.Left;
        _caption.sortingLayerName = layer;
        _caption.sortingOrder = order;
    }

    // How far right the panel must go to leave a gap after the button, where the two would meet.
    private static float Shift(GameObject? row, float width, float height, float y, Bounds? clearOf)
    {
        if (clearOf is not { } button || row is null) return 0;
        var at = row.Position;
        var panel = new Bounds(new Vector2(at.X - width / 2, at.Y + y - height / 2), new Vector2(at.X + width / 2, at.Y + y + height / 2));
        var needed = button.Max.X + ButtonGap - panel.Min.X;
        return panel.Min.Y < button.Max.Y && panel.Max.Y > button.Min.Y && panel.Max.X > button.Min.X ? Math.Max(0, needed) : 0;
    }

    private static void Box(GameObject row, string name, Vector3 at, Vector2 size, Color color, string layer, int order)
    {
        var box = row.Engine.CreateObject(name, row);
        box.LocalPosition = at;
        var sprite = box.AddComponent<Sprite>();
        sprite.size = size;
        sprite.cornerRadius = size.Y / 2;
        sprite.color = color;
        sprite.sortingLayerName = layer;
        sprite.sortingOrder = order;
    }

    public int Count => _ticks.Count;

    /// <summary>How many ticks show as done.</summary>
    public int Filled => Math.Max(0, _shown);

    /// <summary>The caption beside the ticks, or null for a room with no counted task.</summary>
    public string? Caption => _caption?.text;

    /// <summary>Shows the done count; a gain after the first showing pops the newest filled tick.</summary>
    public void Show(int done)
    {
        if (done == _shown) return;
        if (_shown >= 0 && done > _shown && done <= _ticks.Count)
        {
            if (_popping >= 0) _ticks[_popping].GameObject.LocalScale = _tickScale;
            _popping = done - 1;
            _popTime = 0;
        }
        _shown = done;
        for (var i = 0; i < _ticks.Count; i++) _ticks[i].image = i < done ? _done : _open;
        if (_caption is not null) _caption.text = $"{Math.Min(done, _ticks.Count)} / {_ticks.Count} done";
    }

    /// <summary>Shows or hides the whole row with its panel; a repair pop-up keeps the top of the screen for its own play.</summary>
    public void SetVisible(bool visible)
    {
        if (_row is not null && _row.ActiveSelf != visible) _row.SetActive(visible);
    }

    /// <summary>Plays the pop of a tick just filled: up and back within a third of a second.</summary>
    public void Step(float seconds)
    {
        if (_popping < 0) return;
        _popTime += seconds;
        var t = Math.Min(1, _popTime / PopSeconds);
        var grow = 1 + PopGrowth * MathF.Sin(MathF.PI * t);
        _ticks[_popping].GameObject.LocalScale = _tickScale * grow;
        if (_caption is not null) _caption.GameObject.LocalScale = Vector3.One * (1 + (grow - 1) / 3);
        if (t >= 1) _popping = -1;
    }
}
