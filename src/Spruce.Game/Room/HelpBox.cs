using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// The welcome box shown again on request: at full strength for a few seconds or until the next touch, then it fades
/// out quickly. Its words keep the colours they had before the intro faded them.
/// </summary>
public sealed class HelpBox
{
    public const float FadeSeconds = 0.3f;

    private readonly Sprite? _sprite;
    private readonly (Text text, Color color, Color outline)[] _words;
    private readonly float _showSeconds;
    private float _left;
    private float _fading;

    /// <summary>Call before the intro fades the box, so the words' own colours are known.</summary>
    public HelpBox(GameObject box, float showSeconds)
    {
        _sprite = box.GetComponent<Sprite>();
        _words = box.GetComponentsInChildren<Text>().Select(t => (t, t.color, t.outlineColor)).ToArray();
        _showSeconds = showSeconds;
    }

    public bool Showing => _left > 0 || _fading > 0;

    /// <summary>Shows the box again, unless the intro still has it on screen.</summary>
    public void Show()
    {
        if (_sprite is null || (!Showing && _sprite.color.a > 0)) return;
        _left = _showSeconds;
        _fading = 0;
        SetAlpha(1);
    }

    /// <summary>One frame: a touch or the end of its time starts the fade.</summary>
    public void Step(float seconds, bool touched)
    {
        if (!Showing) return;
        if (_left > 0)
        {
            _left = touched ? 0 : _left - seconds;
            if (_left <= 0) _fading = FadeSeconds;
            return;
        }
        _fading = Math.Max(0, _fading - seconds);
        SetAlpha(_fading / FadeSeconds);
    }

    private void SetAlpha(float a)
    {
        if (_sprite is not null) _sprite.color = _sprite.color with { a = a };
        foreach (var (text, color, outline) in _words)
        {
            text.color = color with { a = color.a * a };
            text.outlineColor = outline with { a = outline.a * a };
        }
    }
}
